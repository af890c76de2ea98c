namespace Corvale.Game.Story;

// Looking left and right with the arrows of the Search menu.
public abstract partial class StageBase
{
    protected const string Right = "right";
    protected const string Left = "left";

    private static readonly string[] ViewsWithArrows =
    [
        "bg_horizon",
        "bg_gambler1", "bg_gambler2", "bg_gambler3",
        "bg_osoto1", "bg_osoto2", "bg_osoto3",
        "bg_manager1", "bg_manager2",
        "bg_couple1", "bg_couple2", "bg_couple3",
        "bg_idol1", "bg_idol2", "bg_idol3",
        "bg_osotodark1", "bg_osotodark2",
        "bg_waitroom1", "bg_waitroom2",
    ];

    private ViewRing? viewRing;
    private bool arrowsAreBound;

    // The effect that was playing when a turn began: the search's banner, a flash, a stamp or the fade of a move.
    private Node? effectBeforeTurn;

    /// <summary>A view change or a move is under way, and another is ignored.</summary>
    public bool bMoveViewBtn { get; set; }

    private Node Arrows => GC_GameManager.goSearchMenu.Child("allow");

    /// <summary>Whether the arrows belong on the screen now.</summary>
    public bool chkAllow() =>
        !goBgZm.Exists()
        && !GC_GameManager.goItemBack.Shown
        && ViewsWithArrows.Contains(Get_thisBackgroundName)
        && (GlobalData.sPlayingCsvName, Get_thisBackgroundName) is not ("2_9", "bg_gambler3");

    /// <summary>Makes the arrows turn the view; <see cref="vir_setBgObj"/> then says where to.</summary>
    public virtual void SetupChangeViewBtn() => BindArrows(changeViewObj);

    /// <summary>A blink in which the script changes the picture.</summary>
    public virtual void changeView() => BeginViewChange(vir_setBgSprite);

    public void changeViewObj(string strRightOrLeft)
    {
        Destroy_goBgZm();
        GC_GameManager.bZmBgSelect = false;
        if (GC_GameManager.bZmItemSelect)
        {
            destroyZmItem();
        }

        GC_GameManager.goOverRay.Shown = false;
        var next = viewRing?.Beside(Get_thisBackgroundName, strRightOrLeft == Right);
        ExpectBackground(next);
        BeginViewChange(() =>
        {
            if (next is not null)
            {
                setBg(next);
            }

            vir_setBgObj(strRightOrLeft);
            RefreshArrows();
        });
    }

    /// <summary>Joins the views of one suite: the arrows lead between them, each shown only where it leads somewhere.</summary>
    protected void UseViews(string centre, string? right = null, string? left = null)
    {
        viewRing = new ViewRing(centre, right, left);
        SetupChangeViewBtn();
    }

    /// <param name="turn">Gets "right" or "left".</param>
    protected void BindArrows(Action<string> turn)
    {
        arrowsAreBound = true;
        foreach (var side in (string[])[Right, Left])
        {
            Arrows.Child<TapArea>(side).Clicked = () => turn(side);
        }

        ShowArrows(right: true, left: true);
    }

    protected void ShowArrows(bool right, bool left)
    {
        Arrows.Child(Right).Shown = right;
        Arrows.Child(Left).Shown = left;
    }

    /// <summary>Asked before a view change or a move; true refuses it.</summary>
    protected virtual bool vir_MoveViewBefore() => false;

    /// <summary>The screen is dark in <see cref="changeView"/>.</summary>
    protected virtual void vir_setBgSprite() { }

    /// <summary>The screen is dark in <see cref="changeViewObj"/>: show the neighbouring view.</summary>
    protected virtual void vir_setBgObj(string strRightOrLeft) { }

    /// <summary>A view change or a move has built its room.</summary>
    protected virtual void vir_MoveViewAfter() { }

    /// <summary>Darkens the screen for a turn, over the effect that is playing, which goes on under the fade for now.</summary>
    protected void CoverForTurn(string fade)
    {
        effectBeforeTurn = goEffect.OrNull();
        ShowEffect(fade, GC_GameManager.goMiddleObj_UI);
    }

    /// <summary>
    /// The screen is dark: the effect that the turn's fade covered ends, unseen, rather than play on over the view that
    /// comes up.
    /// </summary>
    protected void EndEffectBeforeTurn()
    {
        effectBeforeTurn.OrNull()?.Destroy();
        effectBeforeTurn = null;
    }

    /// <summary>Claims the right to change the view, unless the script refuses or a change is under way.</summary>
    protected bool TryBeginMove()
    {
        if (vir_MoveViewBefore() || bMoveViewBtn)
        {
            return false;
        }

        return bMoveViewBtn = true;
    }

    private void BeginViewChange(Action whileDark)
    {
        if (TryBeginMove())
        {
            Run(Steps());
        }

        IEnumerable<Delay> Steps()
        {
            PlaySE("idou");
            CoverForTurn("FadeInOut0.3b");

            // A tap now would open or set off something in a room that is about to be another.
            setAllNotActive(true);
            yield return Delay.Seconds(0.2f);
            setAllNotActive(false);
            EndEffectBeforeTurn();
            whileDark();
            vir_MoveViewAfter();
            bMoveViewBtn = false;
        }
    }

    // A stage that plays in one view of a suite leaves the arrows unbound, and dead arrows are not shown.
    private void RefreshArrows()
    {
        Arrows.Shown = arrowsAreBound && chkAllow();
        if (viewRing is { } ring)
        {
            var view = Get_thisBackgroundName;
            ShowArrows(ring.Beside(view, toTheRight: true) is not null, ring.Beside(view, toTheRight: false) is not null);
        }
    }

    private sealed record ViewRing(string Centre, string? RightView, string? LeftView)
    {
        public string? Beside(string view, bool toTheRight) =>
            view == Centre ? (toTheRight ? RightView : LeftView)
            : view == (toTheRight ? LeftView : RightView) ? Centre
            : null;
    }
}
