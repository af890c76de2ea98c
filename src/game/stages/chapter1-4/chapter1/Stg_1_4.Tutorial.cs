/*
 * Leads the player through finding, viewing and combining two items in twelve steps. The end of
 * certain talks places a finger through PointAt, and a tap on it calls TakeNextStep, which runs
 * the first step whose flag is still false. A step does the work of the thing pointed at, then
 * points at the next spot or starts a talk, whose end in vir_EndTalkOption can place the next
 * finger. The flags record the progress, and goFinger holds the current finger.
 */
namespace Corvale.Game.Stages;

// The guided part. While a finger points, it takes every tap, and the script does what the thing under it would have done.
public sealed partial class Stg_1_4
{
    private bool bTutorialStepOne, bTutorialStepTwo, bTutorialStepThree, bTutorialStepFour, bTutorialStepFive, bTutorialStepSix;
    private bool bTutorialStepSeven, bTutorialStepEight, bTutorialStepNine, bTutorialStepTen;
    private bool bTutorialStepEleven, bTutorialStepTwelve;
    private Node? goFinger;

    protected override void vir_NextTalk(string strTargetCommand)
    {
        goFinger?.Destroy();
        if (strTargetCommand == "CustomFunc00" && !IsSkipping)
        {
            setMakeFinger();
            setFingerPosition(Spot.Tickets);
            // This finger just shows the place: with both tap areas off it takes no taps, and the
            // next line of talk removes it.
            goFinger.Child<TapArea>("NonActive").Enabled = goFinger.Get<TapArea>().Enabled = false;
        }
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        (GC_GameManager.bFileMenuItem, GC_GameManager.bFileMenuChara) = (true, false);
        switch (mCommand)
        {
            case "SA2" or "SA_" + Handle:
                bSearchMenuLock = true;
                ctrlFooterGray(false);
                // SA2 leads to step one at the search button. The handle's talk is started by step
                // three and leads to step four at the file button.
                PointAt(mCommand == "SA2" ? Spot.SearchButton : Spot.FileButton);
                break;
            case "SE3":
                PointAt(Spot.ClawOnWall);
                break;
            case "SA_" + Claw:
                setFileItem();
                PointAt(Spot.FirstIcon);
                break;
        }
    }

    private void TakeNextStep()
    {
        // With the first three flags set, a tap runs setTutorialStepFour. Once all twelve are set,
        // step is null and a tap does nothing.
        Action? step =
            !bTutorialStepOne ? setTutorialStepOne
            : !bTutorialStepTwo ? setTutorialStepTwo
            : !bTutorialStepThree ? setTutorialStepThree
            : !bTutorialStepFour ? setTutorialStepFour
            : !bTutorialStepFive ? setTutorialStepFive
            : !bTutorialStepSix ? setTutorialStepSix
            : !bTutorialStepSeven ? setTutorialStepSeven
            : !bTutorialStepEight ? setTutorialStepEight
            : !bTutorialStepNine ? setTutorialStepNine
            : !bTutorialStepTen ? setTutorialStepTen
            : !bTutorialStepEleven ? setTutorialStepEleven
            : !bTutorialStepTwelve ? setTutorialStepTwelve
            : null;
        step?.Invoke();
    }

    private void setTutorialStepOne() =>
        Step(out bTutorialStepOne, () => openFooterMenu(["Search", "SoundOn"]), Spot.HandleOnSill);

    private void setTutorialStepTwo() => Step(out bTutorialStepTwo, () => ctrlGetItemBg(Handle), Spot.CloseButton);

    /// <summary>
    /// No spot is given, since the talk started here brings the next finger when it ends. Steps six
    /// and eight work the same way.
    /// </summary>
    private void setTutorialStepThree() => Step(out bTutorialStepThree, ExamineFind);

    private void setTutorialStepFour() => Step(out bTutorialStepFour, () => openFooterMenu(["File", "SoundOn"]), Spot.FirstIcon);

    private void setTutorialStepFive() => ViewHandle(out bTutorialStepFive, Spot.CloseButton);

    private void setTutorialStepSix() => Step(out bTutorialStepSix, () => LeaveFileFor("SE3"));

    private void setTutorialStepSeven() => Step(out bTutorialStepSeven, () => ctrlGetItemBg(Claw), Spot.CloseButton);

    private void setTutorialStepEight() => Step(out bTutorialStepEight, () => LeaveFileFor("SA_" + Claw));

    private void setTutorialStepNine() => ViewHandle(out bTutorialStepNine, Spot.SecondIcon);

    private void setTutorialStepTen()
    {
        bGouseiPossible = true;
        Step(out bTutorialStepTen, () => selectItem(Claw + Template.CopySuffix), Spot.CombineButton);
    }

    private void setTutorialStepEleven() => Step(out bTutorialStepEleven, setItemGousei, Spot.CloseButton);

    private void setTutorialStepTwelve()
    {
        Step(out bTutorialStepTwelve, ExamineFind);
        (bFileMenuPush, bSearchMenuPush) = (false, true);
    }

    private void Step(out bool done, Action action, Spot? next = null)
    {
        // The flag is set first, so a tap handled while the action runs would go on to the next
        // step. The old finger also goes before the action, as one put up by the action itself
        // would otherwise be destroyed.
        done = true;
        goFinger?.Destroy();
        action();
        if (next is not null)
        {
            PointAt(next);
        }
    }

    // The first tap on an icon only selects it; the step is done when the second has opened its view.
    private void ViewHandle(out bool done, Spot next)
    {
        selectItem(Handle + Template.CopySuffix);
        // After the first tap bZmItemSelect is still false, so the finger stays and the next tap
        // comes back to this same step. After the second it is true, and PointAt replaces the
        // finger.
        done = GC_GameManager.bZmItemSelect;
        if (done)
        {
            PointAt(next);
        }
    }

    private void ExamineFind()
    {
        closeFooterMenu(["Search", "SoundOn"]);
        // The tag is built from strGetItemName, so steps three and twelve can share this method
        // and still start different talks.
        Talk("SA_" + strGetItemName);
    }

    private void LeaveFileFor(string tag)
    {
        isCloseFileMenu();
        Talk(tag);
    }

    private void PointAt(Spot spot)
    {
        setMakeFinger();
        setFingerPosition(spot);
        setTutorialBtn();
    }

    /// <summary>
    /// Tells the compiler that goFinger is set after the call, which lets vir_NextTalk use it
    /// without a null check.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(goFinger))]
    private void setMakeFinger()
    {
        goFinger?.Destroy();
        goFinger = World.Spawn("Common/finger", GC_GameManager.goBottomObj_UI);
    }

    private void setFingerPosition(Spot spot)
    {
        var bob = goFinger!.Get<PositionTween>();
        (bob.From, bob.To) = (new Vector2(spot.X, spot.Y - 5), new Vector2(spot.X, spot.Y));
        goFinger.Position = bob.To;
        goFinger.Angle = spot.Turned ? 180 : 0;
        // The tap area moves with the tip, so a tap on the thing itself lands on the finger. With
        // FirstIcon's Reach of 102, both are centred at (0, -102) from the finger's own place.
        goFinger.Child("Tip").Position = goFinger.Get<TapArea>().Centre = new Vector2(0, -spot.Reach);
    }

    private void setTutorialBtn() => goFinger!.Get<TapArea>().Clicked = TakeNextStep;

    /// <param name="Turned">The finger points up instead of down.</param>
    /// <param name="Reach">How far beyond its own place the thing lies that it points at.</param>
    private sealed record Spot(float X, float Y, bool Turned = false, float Reach = 0)
    {
        public static readonly Spot Tickets = new(-262.45f, 453.85f, Turned: true, Reach: 76);
        public static readonly Spot SearchButton = new(-76.2f, -404.66f);
        public static readonly Spot FileButton = new(85.64f, -404.66f);
        public static readonly Spot HandleOnSill = new(-88.38f, 78.87f);
        public static readonly Spot ClawOnWall = new(272.52f, 71.99f);
        public static readonly Spot FirstIcon = new(-238.65f, -192.6f, Reach: 102);
        public static readonly Spot SecondIcon = new(-123, -194.97f, Reach: 100);
        public static readonly Spot CombineButton = new(-1.34f, 80.5f, Turned: true);
        public static readonly Spot CloseButton = new(2.79f, -123.4f, Turned: true);
    }
}
