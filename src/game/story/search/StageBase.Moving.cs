namespace Corvale.Game.Story;

// The Move menu, and the walk to another place.
public abstract partial class StageBase
{
    private const float MoveColumnX = 139;
    private static readonly float[] MoveRowY = [0, -151.23f, -300, -450, -600, -750, -900];

    /// <summary>The size of the room seen through a Move button's window, as its template has it.</summary>
    private static readonly Vector2 GlimpseSize = new(256, 454);

    /// <summary>The pictures of a Move button besides its glimpse of the room.</summary>
    private static readonly string[] MoveButtonPictures = ["Ui/Search#place_frame", "Ui/Search#here"];

    /// <summary>The Move button could be tapped in the last step.</summary>
    private bool bMoveBtnWasReady;

    /// <summary>The buttons of the Move menu in their order, each "button_floor_" + a place.</summary>
    public List<string> listStrMovePossiblePlace { get; } = [];

    public bool bMoveMenuOpen { get; private set; }

    private ScrollView MoveList => GC_GameManager.goMoveMenu.Child<ScrollView>("MoveMenu/SelectBtns/Scroll View");

    public void moveView(string strTarget)
    {
        if (TryBeginMove())
        {
            Run(scMoveView(strTarget));
        }
    }

    /// <returns>Whether the menu was open.</returns>
    public bool isCloseMoveMenu(bool bSound)
    {
        if (bSound)
        {
            PlaySE(AudioName.Cancel);
        }

        if (!bMoveMenuOpen)
        {
            return false;
        }

        HideOverlay();
        GC_GameManager.goMoveScrollBtn.DestroyChildren();
        GC_GameManager.goMoveMenu.Shown = false;
        MoveList.ScrollToStart();
        bMoveViewBtn = bMoveMenuOpen = false;
        return true;
    }

    /// <summary>Adds places to the Move menu, each only once.</summary>
    protected void setMovePossible(params IEnumerable<string> places) =>
        listStrMovePossiblePlace.AddRange(
            [.. places.Select(place => MoveButton.Prefix + place).Except(listStrMovePossiblePlace)]);

    private static Vector2 MoveButtonPosition(int index) =>
        index / 2 < MoveRowY.Length ? new Vector2(index % 2 == 0 ? -MoveColumnX : MoveColumnX, MoveRowY[index / 2]) : default;

    // The views of a suite share the button of its first view.
    private static string RoomOf(string place) => place switch
    {
        "bg_gambler2" or "bg_gambler3" => "bg_gambler1",
        "bg_couple2" or "bg_couple3" => "bg_couple1",
        "bg_osoto2" or "bg_osoto3" => "bg_osoto1",
        "bg_manager2" => "bg_manager1",
        "bg_idol2" or "bg_idol3" => "bg_idol1",
        _ => place,
    };

    /// <summary>
    /// Each time the Move button comes up, the menu's pictures are drawn ahead: what the rooms and close-ups shown since
    /// have pushed out of the pictures kept. Otherwise the frame that opens the menu, and each that slides another row of
    /// places into view, waits for them. The buttons of places new to the menu are read ahead too.
    /// </summary>
    protected override void OnUpdate()
    {
        var isReady = !bMoveMenuOpen && GC_GameManager.goMoveBtn.IsActive && GC_GameManager.goMoveBtn.Get<TapArea>().Enabled;
        if (isReady && !bMoveBtnWasReady)
        {
            DrawMoveMenuAhead();
        }

        bMoveBtnWasReady = isReady;
    }

    private void DrawMoveMenuAhead()
    {
        Upcoming.AddBelow(GC_GameManager.goMoveMenu);
        Array.ForEach(MoveButtonPictures, Upcoming.AddWhole);
        foreach (var entry in listStrMovePossiblePlace)
        {
            World.ReadAheadTemplate($"MoveBtn/{entry}");
            if (CSVMethod._GetIndex_Row(BackgroundData, entry[MoveButton.Prefix.Length..], 0) is >= 0 and var row)
            {
                Upcoming.AddWhole(RoomFolder + BackgroundData[row, 2], GlimpseSize);
            }
        }
    }

    private Node? MoveButtonOf(string place) =>
        GC_GameManager.goMoveScrollBtn.FindChild(MoveButton.Prefix + place + Template.CopySuffix);

    private IEnumerable<Delay> scMoveMenuOpen()
    {
        bMoveMenuOpen = true;
        foreach (var (index, entry) in listStrMovePossiblePlace.Index())
        {
            World.Spawn($"MoveBtn/{entry}", GC_GameManager.goMoveScrollBtn).Position = MoveButtonPosition(index);
        }

        GC_GameManager.goMoveMenu.Shown = true;
        SetupMiddleResetButton();
        MoveList.ScrollToStart();
        SlideMoveMenu(from: -380, to: 84.5f, seconds: 0.5f);

        if (MoveButtonOf(RoomOf(strNowBg)) is { } here)
        {
            here.Child("gray").Shown = true;
            yield return Delay.Seconds(0.3f);
            here.Child("NowPlace").Shown = true;
        }

        TapOKOnlyUI();
    }

    private IEnumerable<Delay> scMoveView(string target)
    {
        TapNG();
        Destroy_goEffect();
        ExpectBackground(target);
        yield return Delay.Seconds(0.2f);

        PlaySE("walk");
        MoveButtonOf(target)?.Get<ColorTween>().Enabled = true;
        yield return Delay.Seconds(0.5f);

        ShowEffect("FadeInOut1.0b", GC_GameManager.goMiddleObj_UI);
        SlideMoveMenu(from: -84.5f, to: -380, seconds: 0.2f);
        GC_GameManager.goMenuReset.Shown = false;
        yield return Delay.Seconds(1);

        ArriveAt(target);
        if (bCharaStandBg)
        {
            TapOK();
        }
        else
        {
            TapNGOnlyGame();
        }
    }

    private void ArriveAt(string place)
    {
        if (bCharaStandBg)
        {
            resetStandChara();
            bCharaStandBg = false;
        }

        isCloseMoveMenu(false);
        strNowBg = place;
        setObjBg(place);
        vir_MoveViewAfter();
        GC_GameManager.goFooter.Shown = GC_GameManager.goMiddleBtn.Shown = true;
        if (bMoveAndTalk)
        {
            ctrlFooterGray(true);
        }

        strBeforeBg = "";
        bMoveAndTalk = false;
    }

    private void SlideMoveMenu(float from, float to, float seconds)
    {
        var slide = GC_GameManager.goMoveMenu.Child<PositionTween>("MoveMenu");
        (slide.From, slide.To, slide.Duration) = (new Vector2(0, from), new Vector2(0, to), seconds);
        slide.Restart();
    }
}
