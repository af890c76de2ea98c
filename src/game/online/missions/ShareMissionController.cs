namespace Corvale.Game.Online;

/// <summary>Keeps one share mission: starts the share, and completes the mission when the player comes back.</summary>
public sealed class ShareMissionController : ExtendedMonoBehaviour
{
    private const int NoMission = -1;

    private string stPPKeyName = "";
    private int iPPKeyIndex = NoMission;
    private string stPPData = "";

    private char? Mark => iPPKeyIndex == NoMission ? null : stPPData[iPPKeyIndex];

    /// <returns>The mission's <see cref="MissionMark"/> as a number, or -1 if it is none of them.</returns>
    public int SetShareMissionInitData(string key, int index)
    {
        (stPPKeyName, iPPKeyIndex, stPPData) = (key, index, PPManager.instance.GetString(key));
        return Mark is >= MissionMark.New and <= MissionMark.Declined and var mark ? mark - MissionMark.New : -1;
    }

    public void StartShareMission(EventCallback completed, string text, string picture)
    {
        NotificationCenter.DefaultCenter.AddObserver(this, SocialManager.ShareReport);
        AddEventCallback(completed);
        if (Mark != MissionMark.New)
        {
            ShareMissionComplete();
            return;
        }

        SetPrefsData(MissionMark.Pending);
        if (text.Length > 0 && picture.Length > 0)
        {
            SocialManager.Instance.call_SNS(picture, text);
        }
        else
        {
            SocialManager.Instance.call_SNS(0, text);
        }
    }

    /// <summary>Does nothing unless the reward is owed.</summary>
    public void ShareMissionComplete()
    {
        if (Mark == MissionMark.Pending)
        {
            SetPrefsData(MissionMark.Paid);
            Evcallbacks?.Invoke();
            Delete_ALLEvcallbacks();
            DeleteMissionInitData();
        }
    }

    /// <summary>Completes by the clock, for a share target whose end cannot be seen. Nothing starts it.</summary>
    public IEnumerable<Delay> IE_ShareMissionComplete()
    {
        yield return Delay.Seconds(5);
        ShareMissionComplete();
    }

    /// <summary>A mission that has not been shared is never offered again.</summary>
    public void MissionCancel()
    {
        if (Mark == MissionMark.New)
        {
            SetPrefsData(MissionMark.Declined);
        }

        DeleteMissionInitData();
    }

    public void iOSShareCallback(Notification report)
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this, report.name);
        ShareMissionComplete();
    }

    protected override void OnResume() => ShareMissionComplete();

    private void SetPrefsData(char mark)
    {
        MyMethod.StringChangeArray(ref stPPData, iPPKeyIndex, mark);
        PPManager.instance.SetString(stPPKeyName, stPPData, autosave: true);
    }

    private void DeleteMissionInitData() => (stPPKeyName, iPPKeyIndex, stPPData) = ("", NoMission, "");
}
