namespace Corvale.Game.Menus;

// What happens once the intro has played: a new game day is handed out, or the time service is asked whether one has begun.
public sealed partial class SM_Home
{
    public void OnHomeAnimationFinish()
    {
        CheckLoginBonus();
        if (GlobalData.bReadingNewSpecialStory)
        {
            click_MoveNewSpecialStory();
            GlobalData.bReadingNewSpecialStory = false;
        }
    }

    protected override void NTPData_NoChangeDay()
    {
        ShowMyRoomBadge();
        goHomeRayBlock.Shown = false;
    }

    private void CheckLoginBonus()
    {
        if (Save.GetBool(PPKey.IsGetLoginBonus))
        {
            Save.SetInt(PPKey.IsGetLoginBonus, 0, autosave: true);
            SetupCampaignBonus();
            AppManager.instance.GC_TicketManager.AddFreeTicket();
            Common_header_RefreshData();
            NTPData_NoChangeDay();
        }
        else
        {
            CheckTicket();
        }

        ShowRewardBadges();
    }
}
