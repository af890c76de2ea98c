namespace Corvale.Game.Online;

/// <summary>What a gift mission asks the player to do.</summary>
public enum GiftMission
{
    Nothing,
    VisitAccount,
    Share,
    ShareScreen,
}

/// <summary>Drives one gift mission at a time: sends the player outside, and reports its index when they are back.</summary>
public sealed class GiftControl : ExtendedMonoBehaviour
{
    private int iPrefsIndex;
    private string stPrefsKey = "";
    private string stPrefsData = "";

    private char? Mark => stPrefsData.Length > 0 ? stPrefsData[iPrefsIndex] : null;

    /// <summary>For each mission of a progress string, whether it has been paid.</summary>
    public bool[] Check_GiftMissionChallengeData(string key) =>
        [.. PPManager.instance.GetString(key).Select(mark => mark == MissionMark.Paid)];

    /// <summary>Begins a new mission, or completes one that was begun before.</summary>
    public void GiftMissionChallenge(EventCallback_Int completed, string key, int index, GiftMission type)
    {
        SetPrefsData(key, index);
        AddEventCallback(completed);
        if (Mark != MissionMark.New)
        {
            Callback_CompleteGiftMission();
            return;
        }

        SavePrefsData(MissionMark.Pending);
        NotificationCenter.DefaultCenter.AddObserver(this, SocialManager.ShareReport);
        GiftMissionList(type);
    }

    /// <summary>Completes a mission if it was begun before.</summary>
    public void Check_GiftMissionChallenge(EventCallback_Int completed, string key, int index)
    {
        SetPrefsData(key, index);
        AddEventCallback(completed);
        Callback_CompleteGiftMission();
    }

    public void iOSShareCallback(Notification report)
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this, report.name);
        if (SocialManager.ReportsSuccess(report))
        {
            Callback_CompleteGiftMission();
        }
    }

    protected override void OnResume() => Callback_CompleteGiftMission();

    private void GiftMissionList(GiftMission type)
    {
        Action? errand = type switch
        {
            GiftMission.Nothing => Callback_CompleteGiftMission,
            GiftMission.VisitAccount => SocialManager.Instance.OpenURL_OfficialTwitter,
            GiftMission.Share => SocialManager.Instance.call_SNS_Default,
            GiftMission.ShareScreen => SocialManager.Instance.call_SNS_SS_Default,
            _ => null,
        };
        errand?.Invoke();
    }

    private void Callback_CompleteGiftMission()
    {
        if (Mark == MissionMark.Pending && Evcallbacks_Int is { } completed)
        {
            SavePrefsData(MissionMark.Paid);
            completed(iPrefsIndex);
        }

        Delete_Evcallbacks_Int();
        ResetPrefsData();
    }

    private void SetPrefsData(string key, int index) =>
        (stPrefsKey, stPrefsData, iPrefsIndex) = (key, PPManager.instance.GetString(key), index);

    private void SavePrefsData(char mark)
    {
        PPManager.instance.SetStringArrayPrefs(stPrefsKey, iPrefsIndex, mark.ToString());
        stPrefsData = PPManager.instance.GetString(stPrefsKey);
    }

    private void ResetPrefsData() => (stPrefsKey, stPrefsData, iPrefsIndex) = ("", "", 0);
}
