/*
 * Shows one still or card at a time across the screen, and lets a plain picture be zoomed.
 * StillManager_Active turns the viewer on, an open call then fills it, and turning it off clears
 * it. OpenStill chooses by name between a picture and an animated scene. Animated stills and cards
 * clear the viewer first, while a plain picture replaces the last one in place, so that tapping
 * through variants keeps the zoom.
 */
namespace Corvale.Game.Menus;

/// <summary>The gallery's full-screen viewer of a still.</summary>
public sealed class StillManager_Gallery : StillManager
{
    /// <summary>
    /// True from each clearing until the next plain picture, which then resets the zoom buttons
    /// once.
    /// </summary>
    private bool StillInitSetting = true;
    private Node? ExStill;

    public required AlphaTween twaUI { get; init; }

    public required AlphaTween twaStillBass { get; init; }

    public void StillManager_Active(bool on)
    {
        Node.Shown = on;
        if (on)
        {
            twaUI.Restart();
            twaStillBass.Restart();
        }
        else
        {
            closeStill();
        }
    }

    public override void OpenStill(string name, string second)
    {
        switch (name)
        {
            // Neither name has a picture to load, so whatever is shown stays.
            case "" or "op": break;
            case "still02": PlayAnimated("Production/still02_anime", y: 0); break;
            case "still14": PlayAnimated("Production/still14_anime", y: -210); break;
            default: ShowPicture(name, second); break;
        }
    }

    /// <summary>Shows a card, such as "Archive-7", at the size at which the talk showed it. A card has no zoom.</summary>
    public void OpenCard(string card)
    {
        ShowZoomButton(false);
        // Clearing sets the scale back to one, so it has to come before the card's own scale is
        // set.
        closeStill();
        uitImg1Bass.Picture = Am_archive.CardPicture(card);
        // Dividing by the parent's scale cancels it out: a card scale of 1.2 under a parent at 0.8
        // gives 1.5 here, which is 1.2 again on the screen.
        uitImg1Bass.Node.Scale = new Vector2(Am_archive.CardScale(card) / uitImg1Bass.Node.Parent!.Scale.X);
    }

    public override void closeStill()
    {
        StillInitSetting = true;
        uitImg1Bass.Node.Scale = Vector2.One;
        uitImg1Bass.Picture = uitImg2.Picture = uitImg3.Picture = null;
        // An animated still may already have removed itself, so the reference goes through OrNull
        // before it is destroyed.
        ExStill.OrNull()?.Destroy();
        ExStill = null;
    }

    private void ShowPicture(string name, string second)
    {
        // A further picture of the same still keeps the zoom as it is.
        if (StillInitSetting)
        {
            ShowZoomButton(true);
            StillInitSetting = false;
        }

        uitImg1Bass.Picture = LoadStillImage(name);
        uitImg2.Picture = second.Length > 0 ? LoadStillImage(second) : null;
        uitImg3.Picture = null;
    }

    private void PlayAnimated(string template, float y)
    {
        ShowZoomButton(false);
        // Leaves StillInitSetting true, so when still14 ends and its picture takes over,
        // ShowPicture brings the zoom button back.
        closeStill();
        var anchor = Node.Child("ExStillPanel/ExStillObj");
        anchor.Y = y;
        ExStill = World.Spawn(template, anchor);
        ExStill.Position = Vector2.Zero;

        // This one removes itself, and would leave the viewer empty.
        ExStill.TryGet<still14_anime>()?.OnFinish = () => ShowPicture("still14", "");
    }

    /// <summary>
    /// The zoom-out button is hidden in both cases, since a newly shown still is not zoomed in;
    /// Animation_Finished shows it later.
    /// </summary>
    private void ShowZoomButton(bool shown) =>
        (Node.Child("UI/BtnZoomIn").Shown, Node.Child("UI/BtnZoomOut").Shown) = (shown, false);
}

/// <summary>Zooms the viewer's picture in to the height of the screen, and out again.</summary>
public sealed class Am_Still_Gallery : AnimationManager
{
    private const string strAnimationName = "StillFullView_Gallery";

    public required Node goBtnZoomIn { get; init; }

    public required Node goBtnZoomOut { get; init; }

    public required Node[] goStillZoomHideObj { get; init; }

    public void Play_ZoomStill(bool backwards)
    {
        AudioManager.instance._Play(AudioName.Button);
        // Both buttons are hidden while the clip runs, so a second zoom cannot be started from
        // them halfway.
        goBtnZoomIn.Shown = goBtnZoomOut.Shown = false;
        Array.ForEach(goStillZoomHideObj, hidden => hidden.Shown = false);
        PlayBlocking(strAnimationName, backwards);
    }

    public override void Animation_Init()
    {
        base.Animation_Init();
        // Zooming out brings the zoom-in button and the other controls back as the clip begins;
        // zooming in leaves them hidden.
        goBtnZoomIn.Shown = PlayReverse;
        Array.ForEach(goStillZoomHideObj, hidden => hidden.Shown = PlayReverse);
    }

    public override void Animation_Finished()
    {
        base.Animation_Finished();
        // Only a finished zoom in offers the way out.
        goBtnZoomOut.Shown = !PlayReverse;
    }
}
