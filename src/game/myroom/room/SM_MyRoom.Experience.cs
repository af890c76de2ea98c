/*
 * Adds experience to the saved total and turns it into the gauge, the level-up and the notice that
 * a mission's points are reached. Food comes in through addExp, which scales it and hands it to
 * addExpItem; that one saves, redraws and may start a level-up. The notice takes two steps: addExp
 * marks it as due, and OfferMissionArrival opens it once no popup, level-up, fever or helper's
 * visit is in the way. iNextLvEXP holds running totals, with a level's start at index level - 1
 * and its end at index level.
 */
namespace Corvale.Game.MyRoom;

// Experience, its gauge, and the missions that count it as points.
public sealed partial class SM_MyRoom
{
    private const float GaugeWidth = 314;
    private const float GaugeLeft = -208;

    private bool bThisChallengeMissionFlg;
    /// <summary>
    /// Holds -1 while there is no mission to count towards, which hides the mission display.
    /// </summary>
    private int iMissionPoint = -1;
    /// <summary>
    /// Turns false when the notice is marked as due, so that later food does not raise it again.
    /// </summary>
    private bool bMissionLvArrivalView = true;
    private bool missionArrivalIsDue;

    public required Sprite uisExpGauge { get; init; }

    public required Label uilExp { get; init; }

    public required Label uilLV { get; init; }

    public required Node goGuageTargetPos { get; init; }

    public required Label uilNextMissionPt { get; init; }

    public required Node goMissionObj { get; init; }

    /// <summary>The mission-reached popup has opened in this visit.</summary>
    public bool bCreateMissionPopupFlg { get; private set; }

    /// <summary>The gauge's fill, which its marker follows.</summary>
    public float expPersentage
    {
        get => uisExpGauge.Fill;
        set
        {
            uisExpGauge.Fill = value;
            ctrlGuageTargetPos();
        }
    }

    private static StageDataManager Stages => StageDataManager.instance;

    /// <summary>Gives the experience of one food.</summary>
    public void addExp(int kind)
    {
        if (IsTopLevel)
        {
            return;
        }

        var amount = (int)(fArrFoodSpec[kind - 1] * fIkuseiPower);
        gcChara.ShowGain(amount);
        addExpItem(amount);
        // Checked after addExpItem, which may just have started a level-up. In that case, or in a
        // fever, nothing is used up and a later food can still raise the notice.
        if (bThisChallengeMissionFlg && getPPExp() >= iMissionPoint && bMissionLvArrivalView && !bLvUp && !bNowFeverFlg)
        {
            (bMissionLvArrivalView, missionArrivalIsDue) = (false, true);
        }
    }

    /// <summary>Gives experience. A level that is reached during a fever or a helper's visit waits for the next gain.</summary>
    public void addExpItem(int amount)
    {
        if (IsTopLevel)
        {
            return;
        }

        // Takes the change, not the new total.
        setPPExp(amount);
        setExp();
        if (ReachesNextLevel(getPPExp()) && !bNowFeverFlg && !bNowItemUse && !bLvUp)
        {
            setLvUp();
        }
    }

    public bool ReachesNextLevel(int total) => !IsTopLevel && total >= iNextLvEXP[getPPNowLv()];

    /// <summary>How full the gauge of the present level is at a total, from 0 to 1.</summary>
    public float FillAt(int total)
    {
        if (IsTopLevel)
        {
            return 1;
        }

        var begins = iNextLvEXP[getPPNowLv() - 1];
        float fDiffNextLvExp = iNextLvEXP[getPPNowLv()] - begins;
        // Between 100 and 300, a total of 150 gives 50 / 200 = 0.25. The clamp matters when a
        // level-up is held back and the total runs past the end.
        return Math.Clamp((total - begins) / fDiffNextLvExp, 0, 1);
    }

    public void btn_click_CreateMissionDataPopup()
    {
        Audio._Play(AudioName.Button);
        if (Stages.This_MissionFlg || Stages.Next_MissionFlg)
        {
            var stage = Stages.This_MissionFlg ? Stages.This_MissionCSVName : Stages.Next_MissionCSVName;
            var mission = CreatePopUp_PopUp_Mission(stage, false);
            mission.AddEventCallback(MissionPopupClose);
            // SetPopup did not make this popup, so it is entered by hand for bPopUpFlg to count it
            // and MissionPopupClose to find it; the header is refreshed by hand for the same
            // reason.
            popups[nameof(PopUp_Mission)] = mission.Node;
            RefreshHeaderAndAura();
        }
    }

    public void btn_click_NextMissionStart() => Stages.MissionChallengeAnimationPlay();

    public void ctrlPopUpMissionLvArrival(bool create)
    {
        if (SetPopup(nameof(MissionLvArrival), create) && create)
        {
            bCreateMissionPopupFlg = true;
            Audio._Play("get");
        }
    }

    // Whichever button it was, the popup is gone.
    private void MissionPopupClose(bool chosen) => SetPopup(nameof(PopUp_Mission), false);

    private void OfferMissionArrival()
    {
        if (missionArrivalIsDue && !bPopUpFlg && !bLvUp && !bNowFeverFlg && !bNowItemUse)
        {
            missionArrivalIsDue = false;
            ctrlPopUpMissionLvArrival(true);
        }
    }

    private void setStatusProperty()
    {
        updateMoneytext();
        setLv();
        setExp();
        setMissionPt();
    }

    private void setLv() => uilLV.Text = $"{getPPNowLv():00}";

    private void setExp()
    {
        uilExp.Text = IsTopLevel ? "MAX LV" : $"{getPPExp()}/{iNextLvEXP[getPPNowLv()]}";
        expPersentage = FillAt(getPPExp());
    }

    /// <summary>
    /// At half full the marker stands at -208 + 0.5 * 314 = -51.
    /// </summary>
    private void ctrlGuageTargetPos() => goGuageTargetPos.X = GaugeLeft + expPersentage * GaugeWidth;

    private void setMissionPt()
    {
        bThisChallengeMissionFlg = Stages.This_MissionFlg;
        iMissionPoint = bThisChallengeMissionFlg ? Stages.This_MissionPoint : Stages.Next_MissionPoint;
        uilNextMissionPt.Text = iMissionPoint == -1 ? "-" : $"{iMissionPoint}";
        goMissionObj.Shown = iMissionPoint != -1;
    }
}
