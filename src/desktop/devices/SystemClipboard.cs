/*
 * Passes text to and from SDL's clipboard, reading null as empty.
 */
namespace Corvale.Desktop;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
