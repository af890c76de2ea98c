namespace Corvale.Game.Story;

// How a script says what a room or close-up looks like now.
public abstract partial class StageBase
{
    /// <summary>Whether this is the room on the screen.</summary>
    protected bool IsIn(string room) => Get_thisBackgroundName == room;

    /// <summary>Shows parts of the room. An item that has been picked up stays away.</summary>
    protected void Show(params ReadOnlySpan<string> parts) => ShowIf(true, parts);

    /// <summary>Shows parts of the room, if it is this one.</summary>
    protected void ShowIn(string room, params ReadOnlySpan<string> parts) => Show(IsIn(room) ? parts : []);

    /// <summary>Shows parts of the room, if the tag that a hook was given is this cue.</summary>
    protected void ShowAt(string tag, string cue, params ReadOnlySpan<string> parts) => Show(tag == cue ? parts : []);

    /// <summary>Hides parts of the room, if the tag that a hook was given is this cue.</summary>
    protected void HideAt(string tag, string cue, params ReadOnlySpan<string> parts) => Hide(tag == cue ? parts : []);

    protected void Hide(params ReadOnlySpan<string> parts) => ShowIf(false, parts);

    /// <summary>Draws parts of the room thinner, so that what lies behind them shows through.</summary>
    protected void Thin(float alpha, params ReadOnlySpan<string> parts)
    {
        foreach (var part in parts)
        {
            goBackground.OrNull()?.Child(part).Alpha = alpha;
        }
    }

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

    /// <summary>Holds a close-up up from one cue of a talk to another.</summary>
    protected void ExhibitBetween(string tag, string firstCue, string lastCue, string closeUp)
    {
        if (tag == firstCue)
        {
            BeginTalkCloseUp(closeUp);
        }
        else if (tag == lastCue)
        {
            EndTalkCloseUp();
        }
    }

    /// <summary>Gives a part of the close-up another of its pictures.</summary>
    protected void ShowPicture(string part, string picture) => goBgZm.OrNull()?.Child<Sprite>(part).PictureName = picture;

    /// <summary>Shows a part of the room and fades it between two alphas.</summary>
    protected Tween? Fade(string part, float from, float to, float seconds, float delay = 0) =>
        Fade(goBackground, part, new AlphaTween { From = from, To = to, Duration = seconds, Delay = delay });

    /// <summary>Shows a part of the close-up and fades it between two alphas.</summary>
    protected Tween? FadeInCloseUp(string part, float from, float to, float seconds) =>
        Fade(goBgZm, part, new AlphaTween { From = from, To = to, Duration = seconds });

    /// <summary>Calls the place by the name in another row of "BackgroundData" than its room's.</summary>
    protected void NamePlace(string tag)
    {
        if (BackgroundRow(tag) is { } row)
        {
            ShowPlaceName(row, tag);
        }
    }

    private AlphaTween? Fade(Node? picture, string part, AlphaTween fade)
    {
        Dress(picture, true, [part]);
        var node = picture.OrNull()?.Child(part);
        node?.Alpha = fade.From;
        return node?.Play(fade);
    }

    private void Dress(Node? picture, bool shown, ReadOnlySpan<string> parts)
    {
        foreach (var part in parts)
        {
            picture.OrNull()?.Child(part).Shown = shown && !Item_GetCheck(part);
        }
    }
}
