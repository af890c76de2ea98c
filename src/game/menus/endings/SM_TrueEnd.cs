namespace Corvale.Game.Menus;

/// <summary>The true ending: farewells, slideshows, the staff roll and the curtain. Once seen, it can be skipped.</summary>
public sealed partial class SM_TrueEnd : CommonSceneManager
{
    private const int TrueEndEventFlag = 0;

    private bool bEndingEvent;
    private int iTime;

    /// <summary>Seconds into the piece that is playing; show it while fitting the scene's clips to the music.</summary>
    public required Label uilTime { get; init; }

    public required Label uilStaffRoll { get; init; }

    private static PPManager Save => PPManager.instance;

    private static AudioManager Audio => AudioManager.instance;

    /// <summary>Records the ending as seen and leaves for the notices that follow it.</summary>
    public void EndingEvent(float fade)
    {
        bEndingEvent = true;
        if (Save.GetInt(PPKey.TrueEnd_FirstClear, 0) == 0)
        {
            Save.SetInt(PPKey.TrueEnd_FirstClear, 1, autosave: true);
        }

        SceneLoadManager.Instance.LoadScene_StageClear(fade);
    }

    /// <summary>Does nothing. The skip button calls <see cref="EndingEvent"/>.</summary>
    public void btn_click_SkipEnding() { }

    protected override void OnStart()
    {
        CorvaleTimeManager.instance.GetNow(now => IfStillHere(() => RecordClearTime(now)), false);
        SkipButtonEnable();
        uilStaffRoll.Text = StaffRoll.Text(this);
        Audio._SetData_BGM(FarewellMusic, volume: 1, loop: false);
        Run(Farewells().Concat(Roll()).Concat(Curtain()));
    }

    private void RecordClearTime(DateTime? now)
    {
        if (Save.GetString(PPKey.VelkoAnalyticsSaveFlg).ElementAtOrDefault(TrueEndEventFlag) == '0'
            && now - Save.GetDate(PPKey.FirstStartGame) is { } played)
        {
            SetVelkoAnalytics("ClearTime", "OPtoTRUEEND", (int)played.TotalHours);
            Save.SetStringArrayPrefs(PPKey.VelkoAnalyticsSaveFlg, TrueEndEventFlag, "1");
        }
    }

    private void SkipButtonEnable() => goTopObj.Child("btn_Skip").Shown = Save.GetInt(PPKey.TrueEnd_FirstClear, 0) != 0;

    private void timeCountInScene()
    {
        uilTime.Text = $"{++iTime}";
        CallLater(1, timeCountInScene);
    }
}
