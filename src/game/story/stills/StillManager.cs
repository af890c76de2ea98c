namespace Corvale.Game.Story;

/// <summary>
/// Shows a still or an item's picture over the room during a talk. The name's prefix says how: "ml_" and "mr_" pan
/// across the picture first, and "s_" shows it at once. Either way the player can then drag it from side to side.
/// </summary>
public partial class StillManager : Behaviour
{
    public required Sprite uitImg1Bass { get; init; }

    public required Sprite uitImg2 { get; init; }

    /// <summary>Holds the outgoing second picture during a change.</summary>
    public required Sprite uitImg3 { get; init; }

    public Node goScrollStill => Node.Child("ScrollStill");

    public Node goMoveStillBtn => Node.Child("MoveStillBtn");

    public bool IsScrollStillShown => ScrollView.Node.Shown;

    private SM_Game GC_GameManager => World.Tagged(GlobalData.Tag_SceneManager).Get<SM_Game>();

    private Sprite uitImgItem => Node.Child<Sprite>("StillMain/Item");

    private Sprite uitImgScrollBase => Area.Child<Sprite>("Img1");

    private Sprite uitScrollImg2 => Area.Child<Sprite>("Img2");

    private Node AmAlphaBass => Node.Child("StillMain/Bass");

    private Node AmAlphaPlay => Node.Child("StillMain/Play");

    private Node AmAlphaReverse => Node.Child("StillMain/Reverse");

    private Am_Still amStill => Node.Get<Am_Still>();

    private ScrollView ScrollView => goScrollStill.Child<ScrollView>("Scroll View");

    private Node Area => ScrollView.Node.Child("col_Area");

    private bool StillMainObjActive { set => Node.Child("StillMain").Shown = value; }

    /// <summary>The name of the picture that a still's name stands for.</summary>
    public static string makeTextureStill(string name) => name switch
    {
        ['m', _, _, .. var file] => file,
        ['s', _, .. var file] => file,
        _ => name,
    };

    public static string PathOf(string name) => name.Contains("still") ? $"Still/{name}" : $"ZmItem/{name}";

    public Picture? LoadStillImage(string name) =>
        AbdlManager.Instance.Load_Texture(name.Contains("still") ? "still" : "zmitem", PathOf(name));

    /// <param name="second">A picture to lay over the first, or empty. The two names differ in their last two characters.</param>
    public virtual void OpenStill(string name, string second)
    {
        if (name.Length == 0)
        {
            return;
        }

        ScrollView.ScrollToStart();
        ScrollView.Node.Shown = false;
        Area.Get<AlphaTween>().Rewind();
        LeaveRoomForDragging(true);
        RayBlock.instance.RayBlockActive(true);

        var moves = name.Contains("ml") || name.StartsWith("mr", StringComparison.Ordinal);
        var file = second.Length == 0 ? makeTextureStill(name) : makeTextureStill(name)[..^2];
        var overlay = second.Length == 0 ? null : LoadStillImage(makeTextureStill(second));
        uitImg2.Picture = overlay;
        uitScrollImg2.Picture = moves ? null : overlay;
        uitImg3.Picture = null;
        if (moves || name.Contains("s_"))
        {
            StillMainObjActive = true;
            uitImgScrollBase.Picture = LoadStillImage(file);
        }

        if (moves)
        {
            Node.Child("Block").Shown = true;
            uitImg1Bass.Picture = uitImgScrollBase.Picture;
        }

        Present(name, fadesIn: second.Length == 0);
    }

    public virtual void closeStill()
    {
        StopMoving();
        uitImg1Bass.Picture = uitImg2.Picture = uitImg3.Picture = uitImgItem.Picture = null;
    }

    /// <summary>Takes the button that enlarges a still away for the rest of the scene.</summary>
    public void DisableZoom()
    {
        var button = goMoveStillBtn.Child("zoomBtn");
        button.Get<Sprite>().Enabled = button.Get<TapArea>().Enabled = false;
    }

    public void closeScrollStill()
    {
        StopMoving();
        goMoveStillBtn.Shown = false;
        ScrollView.Enabled = true;
        ScrollView.ScrollToStart();
        ScrollView.Node.Shown = false;
        uitImgScrollBase.Picture = uitScrollImg2.Picture = null;
        LeaveRoomForDragging(false);
    }

    public void StillManager_Finished() => RayBlock.instance.RayBlockActive(false);

    public void closeMoveStill()
    {
        closeStill();
        StillManager_Finished();
    }

    /// <summary>Puts the three layers of a moving still as they stand before it fades in.</summary>
    public void AnimatedAlphaInit()
    {
        StillMainObjActive = true;
        (AmAlphaBass.Alpha, AmAlphaPlay.Alpha, AmAlphaReverse.Alpha) = (0, 0, 1);
    }

    /// <summary>Hands a still that has finished its pan over to the player's finger.</summary>
    public void ScRollStillStart()
    {
        ScrollView.Enabled = true;
        ScrollView.ScrollToStart();
        Area.Get<AlphaTween>().Restart();
        uitScrollImg2.Picture = uitImg2.Picture ?? uitScrollImg2.Picture;
        ScrollView.Node.Shown = goMoveStillBtn.Shown = true;
        goMoveStillBtn.Child<AlphaTween>("info").Restart();
    }

    /// <summary>Fades from the second picture that is shown to another.</summary>
    public void ChangeStill(string picture, string presentation)
    {
        AmAlphaBass.Alpha = 1;
        uitImg3.Picture = uitImg2.Picture;
        uitImg2.Picture = LoadStillImage(picture);
        uitImg2.Color = Color.White;
        Present(presentation, fadesIn: true);
    }

    private void Present(string name, bool fadesIn)
    {
        var isStill = name.Contains("still");
        Area.Scale = new Vector2(isStill ? 1 : 1.6f);
        if (isStill && name is ['m', 'l' or 'r', ..])
        {
            goMoveStillBtn.Shown = false;
            amStill.Play_OpenStill(name[1] == 'l' ? "MoveStill" : "MoveStillRight");
            return;
        }

        StillMainObjActive = false;
        goMoveStillBtn.Shown = ScrollView.Enabled = isStill;
        Area.Get<AlphaTween>().Enabled = fadesIn;
        Area.Alpha = fadesIn ? 0 : 1;
        ScrollView.Node.Shown = true;
        amStill.Play_OpenStill("StillOpen");
    }

    private void StopMoving()
    {
        Node.Child("Block").Shown = false;
        amStill.Stop_OpenStill();
        StillMainObjActive = false;
    }

    // While a still can be dragged, only the lower part of the screen advances the talk.
    private void LeaveRoomForDragging(bool still)
    {
        var tap = GC_GameManager.goTap.Get<TapArea>();
        (tap.Size, tap.Centre) = still
            ? (new Vector2(640, 396.6f), new Vector2(0, -373.19f))
            : (new Vector2(640, 1136), new Vector2(0, -16.5f));
    }
}
