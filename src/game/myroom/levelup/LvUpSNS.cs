/*
 * Carries a share through a saved state for each level: shareOn marks it as Shared, and
 * PayIfShared turns that into Rewarded and pays. Both a successful report and the return to the
 * app lead to PayIfShared. Closing goes through destroyThisObj, which lets the room resume a
 * fever.
 */
namespace Corvale.Game.MyRoom;

/// <summary>Offers coins for sharing the cat's new form, and pays them when the player comes back.</summary>
public sealed class LvUpSNS() : RoomNotice("LvUpSNSIndex", "LvUpSNSText")
{
    // What the level's key reads.
    private const int Shared = 1;
    private const int Rewarded = 2;

    public required Sprite Cat { get; init; }

    private int Level => gcGame.getPPNowLv();

    private string Key => $"MyRoom_LvUpAfterSNS_{Level}";

    public void shareOn()
    {
        // Saved before the player leaves for the share, so that OnResume finds the mark.
        PPManager.instance.SetInt(Key, Shared, autosave: true);
        NotificationCenter.DefaultCenter.AddObserver(this, SocialManager.ShareReport);
        // The picture's number is one below the level, in two digits: level 5 shares 04.
        SocialManager.Instance.call_SNS($"myroom_share-{Level - 1:00}.jpg", "");
    }

    public void iOSShareCallback(Notification report)
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this, report.name);
        if (SocialManager.ReportsSuccess(report))
        {
            PayIfShared();
        }
    }

    public void destroyThisObj()
    {
        Evcallbacks_Bool?.Invoke(false);
        gcGame.ctrlPopUpLvUpSNS(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Cat.Picture = MyRoomMethod.CatPose(Level, "_0");
    }

    protected override void OnResume() => PayIfShared();

    private void PayIfShared()
    {
        if (PPManager.instance.GetInt(Key) == Shared)
        {
            // Moved on before paying, so that when a report and a resume both arrive for one
            // share, the second finds no Shared mark and pays nothing.
            PPManager.instance.SetInt(Key, Rewarded, autosave: true);
            gcGame.ctrlPopUpSharePresentGet(true);
            gcGame.updateHaveMoney(gcGame.iShareGetCoinNo);
            destroyThisObj();
        }
    }
}
