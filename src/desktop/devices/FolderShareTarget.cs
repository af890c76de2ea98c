/*
 * Shares by writing the picture, if there is one, as a PNG under the data folder and opening that
 * folder, then copying the text. The picture goes first, so a failed write leaves the clipboard as
 * it was and starts no errand.
 */
namespace Corvale.Desktop;

/// <summary>A desktop has no share sheet: the text goes on the clipboard, and the picture into a folder that is opened.</summary>
internal sealed class FolderShareTarget(Device device, Attention attention) : IShareTarget
{
    private readonly string folder = Path.Combine(device.DataFolder, "shared");

    public bool Share(string text, byte[]? picture)
    {
        if (picture is not null && !TryShow(picture))
        {
            return false;
        }

        device.Clipboard.Text = text;
        attention.BeginErrand();
        return true;
    }

    private bool TryShow(byte[] picture)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var name = FormattableString.Invariant($"{device.LocalNow:yyyy-MM-dd-HHmmss}.png");
            File.WriteAllBytes(Path.Combine(folder, name), picture);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            device.Log($"The picture to share could not be kept: {error.Message}");
            return false;
        }

        // The share counts as done once the picture is written, whether or not the folder opens.
        SDL_OpenURL(new Uri(folder).AbsoluteUri);
        return true;
    }
}
