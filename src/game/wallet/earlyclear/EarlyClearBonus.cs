/*
 * Shows the state of the early-clear challenge, which it reads from EarlyClearManager and never
 * changes itself. The plain plate fills itself once on start, whereas the gallery version waits
 * for its profile to call EarlyClearView and reuses the plate's texts for a running chapter.
 */
namespace Corvale.Game.Wallet;

/// <summary>The plate that shows the running chapter and its deadline. It goes once every chapter is decided.</summary>
public class EarlyClearBonus : Behaviour
{
    public required Label uil_NowStage { get; init; }

    public required Label uil_TimeLimit { get; init; }

    protected static EarlyClearManager Challenge => AppManager.instance.GC_EarlyClearManager;

    public void CheckEarlyClearFlg()
    {
        if (Challenge.GetFlg_EarlyClearBonus)
        {
            uil_NowStage.Text = Challenge.GetText_CurrentStage;
            uil_TimeLimit.Text = Challenge.GetText_TimeLimit;
        }
        else
        {
            // Nothing here shows the node again, so a plate hidden once stays hidden unless other
            // code brings it back.
            Node.Shown = false;
        }
    }

    public void click_CreatePopUp_EarlyClear(int page) => Challenge.CreatePopUp_EarlyClear(page);

    protected override void OnStart() => CheckEarlyClearFlg();
}

/// <summary>Covers the part of a gallery profile that is a chapter's bonus.</summary>
public sealed class EarlyClearBonus_GalleryProfile : EarlyClearBonus
{
    public const int Open = 0;
    public const int NotChallenged = 1;
    public const int Running = 2;
    public const int FinishedLate = 3;
    public const int Locked = 4;

    public required Node goRockEarlyClear { get; init; }

    public required Label uilLock_Text { get; init; }

    public void EarlyClearView(int view)
    {
        goRockEarlyClear.Shown = view != Open;
        // The constants are tied to child names: Running is 2 and shows "View2" alone. Open hides
        // the cover and all four children, and a number outside the range would leave an empty
        // cover.
        for (var each = NotChallenged; each <= Locked; each++)
        {
            goRockEarlyClear.Child($"View{each}").Shown = each == view;
        }

        if (view == Locked)
        {
            Node.Child<Label>("LockEarlyClear/View4/Label_Text").Text = Challenge.GetText_GalleryProfile;
        }
        else if (view == Running)
        {
            // The plate's labels are filled only here, because this class overrides OnStart to do
            // nothing.
            CheckEarlyClearFlg();
        }
    }

    public void SetLockText(string text) => uilLock_Text.Text = text;

    // The profile says what to show.
    protected override void OnStart() { }
}
