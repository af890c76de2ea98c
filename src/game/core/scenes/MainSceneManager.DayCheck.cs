namespace Corvale.Game.Core;

// A player who comes back to a hub scene on a new game day is sent to the title, from where the day's bonus is handed out.
public abstract partial class MainSceneManager
{
    private PopUp_Confirm? goPopUp_Confirm;
    private PopUp_InternetConfirm? goPopUp_InternetConfirm;

    /// <summary>The connection notice or the day-change notice is up. They are never stacked.</summary>
    protected bool IsNoticeOpen => goPopUp_Confirm.Exists() || goPopUp_InternetConfirm.Exists();

    protected bool IsOnline => World.Device.Network.IsReachable;

    private static bool TimeCheckScene => ActiveScene
        is SceneLoadManager.SceneName_Home or SceneLoadManager.SceneName_StageSelect or SceneLoadManager.SceneName_Gallery
        or SceneLoadManager.SceneName_SpecialStory or SceneLoadManager.SceneName_MyRoom;

    /// <summary>Asks the time service whether a new game day has begun.</summary>
    public void CheckTicket() => SyncDay(NTPDataComplete, retry: CheckTicket);

    public void NTPDataComplete()
    {
        if (!TimeCheckScene || IsNoticeOpen)
        {
            return;
        }

        if (OpenChangeDayDialog())
        {
            NTPData_NoChangeDay();
        }
        else if (IsOnline)
        {
            AnnounceNewDay(retry: CheckTicket);
        }
        else
        {
            ShowPopupCheckInternet(CheckTicket);
        }
    }

    /// <summary>Shows the connection notice, which only closes once there is a connection, and then calls back.</summary>
    public void ShowPopupCheckInternet(Action? callback = null)
    {
        if (IsNoticeOpen)
        {
            return;
        }

        var notice = goPopUp_InternetConfirm = CreateNotice<PopUp_InternetConfirm>();
        notice.ShowDialog();
        notice.OnClose = () =>
        {
            if (IsOnline)
            {
                notice.Node.Destroy();
                callback?.Invoke();
            }
            else
            {
                notice.ShowDialog();
            }
        };
    }

    /// <summary>The day check has found that it is still the same game day.</summary>
    protected virtual void NTPData_NoChangeDay() { }

    protected override void OnResume()
    {
        if (TimeCheckScene)
        {
            CheckTicket();
        }
    }

    /// <summary>True while no new game day has been seen since the home hub last handed out the daily bonus.</summary>
    protected bool OpenChangeDayDialog() => PPManager.instance.GetInt(PPKey.IsGetLoginBonus) == 0;

    protected void Instantiate_ChangeDayDialog()
    {
        if (!IsNoticeOpen)
        {
            goPopUp_Confirm = CreateNotice<PopUp_Confirm>();
            goPopUp_Confirm.ShowDialog("ChangeDay");
            goPopUp_Confirm.OnClose = Call_MoveSceneTitle;
        }
    }

    /// <summary>
    /// Syncs the game day. Without a connection or a reply it offers a retry; once this scene is gone it does nothing.
    /// </summary>
    protected void SyncDay(Action synced, Action retry)
    {
        if (IsOnline)
        {
            // Its answer may be a new day, whose notice then opens.
            World.ReadAheadTemplate(PopupFolder + nameof(PopUp_Confirm));
            CorvaleTimeManager.instance.SyncDate(
                () => IfStillHere(synced), () => IfStillHere(() => ShowPopupCheckInternet(retry)));
        }
        else
        {
            ShowPopupCheckInternet(retry);
        }
    }

    /// <summary>Shows the day-change notice, provided that the time service stands behind it.</summary>
    protected void AnnounceNewDay(Action retry)
    {
        if (CorvaleTimeManager.instance.GetDataComplete)
        {
            Instantiate_ChangeDayDialog();
        }
        else
        {
            ShowPopupCheckInternet(retry);
        }
    }

    /// <summary>For an answer of the time service, which outlives scenes.</summary>
    protected void IfStillHere(Action action)
    {
        if (this.Exists())
        {
            action();
        }
    }

    private T CreateNotice<T>() where T : Behaviour => InstantiateObj(PopupFolder + typeof(T).Name, InstPos.Middle).Get<T>();
}
