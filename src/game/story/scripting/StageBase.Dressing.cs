namespace Corvale.Game.Story;

// How a script says what a room or close-up looks like now.
public abstract partial class StageBase
{
    /// <summary>Shows parts of the room. An item that has been picked up stays away.</summary>
    protected void Show(params ReadOnlySpan<string> parts) => ShowIf(true, parts);

    protected void Hide(params ReadOnlySpan<string> parts) => ShowIf(false, parts);

    /// <summary>Shows parts of the room while something holds, and hides them while it does not.</summary>
    protected void ShowIf(bool condition, params ReadOnlySpan<string> parts) => Dress(goBackground, condition, parts);

    /// <summary>Shows parts of the close-up. An item that has been picked up stays away.</summary>
    protected void ShowInCloseUp(params ReadOnlySpan<string> parts) => ShowInCloseUpIf(true, parts);

    protected void HideInCloseUp(params ReadOnlySpan<string> parts) => ShowInCloseUpIf(false, parts);

    protected void ShowInCloseUpIf(bool condition, params ReadOnlySpan<string> parts) => Dress(goBgZm, condition, parts);

    /// <summary>Holds a close-up up during a talk, with these of its parts shown.</summary>
    protected void BeginTalkCloseUp(string name, params ReadOnlySpan<string> parts)
    {
        NovelOption_BgZoom(name);
        ShowInCloseUp(parts);
    }

    protected void EndTalkCloseUp() => NovelOption_BgZoom("");

    private void Dress(Node? picture, bool shown, ReadOnlySpan<string> parts)
    {
        foreach (var part in parts)
        {
            picture.OrNull()?.Child(part).Shown = shown && !Item_GetCheck(part);
        }
    }
}
