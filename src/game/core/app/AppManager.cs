/*
 * Brings up the game's shared systems in a fixed order and afterwards answers whether given stages
 * are cleared. OnStart writes the missing save defaults, sets the audio volumes from the save,
 * prepares the stage data and the still index, and reports the launch last. The route checks all
 * come down to CheckEndFlg, which looks for the mark "2" in a chapter's saved string.
 */
namespace Corvale.Game.Core;

public enum enumGameMode
{
    None,
    MainStory,
    SideStory,
}

/// <summary>Runs the start-up sequence, and then stays to hold the game mode and the wallets.</summary>
public sealed partial class AppManager : ExtendedMonoBehaviour
{
    public static AppManager instance => PerGame<AppManager>.Required;

    public required TicketManager GC_TicketManager { get; init; }

    public required CoinManager GC_CoinManager { get; init; }

    public required EarlyClearManager GC_EarlyClearManager { get; init; }

    public required ExpManager GC_ExpManager { get; init; }

    public enumGameMode AppGameMode { get; set; }

    private static PPManager Save => PPManager.instance;

    /// <summary>Whether a stage has been cleared.</summary>
    public bool CheckEndFlg(int chapter, int stage) => Save.getStringArrayData(PPKey.Stage_Comp(chapter), stage) == "2";

    public bool CheckEndFlg_Stage1_TrueRoute() => CheckEndFlg(1, 5);

    public bool CheckEndFlg_Stage2_TrueRoute() => CheckEndFlg(2, 20);

    public bool CheckEndFlg_Stage3_TrueRoute() => CheckEndFlg(3, 18);

    public bool CheckEndFlg_Stage4_TrueRoute() => CheckEndFlg(4, 42);

    public bool CheckEndFlg_Stage5_TrueRoute() => CheckEndFlg(5, 37);

    public bool CheckEndFlg_Stage6_TrueRoute() => CheckEndFlg(6, 17);

    public bool CheckEndFlg_Stage7_TrueRoute() => CheckEndFlg(7, 31);

    public bool CheckEndFlg_Stage8_TrueRoute() => CheckEndFlg(8, 24);

    /// <summary>
    /// Chapter 8 has two checked ends: this one is stage 17, while the side stories depend on stage
    /// 24.
    /// </summary>
    public bool CheckEndFlg_Stage8_AnotherEnd() => CheckEndFlg(8, 17);

    /// <summary>Whether the side stories are open.</summary>
    public bool CheckFlg_SpecialStoryOpne() => CheckEndFlg_Stage8_TrueRoute();

    /// <summary>Takes away the stocked tickets and every coin.</summary>
    public void InitCloudSaveAfterData()
    {
        GC_TicketManager.SetStockTicket(0);
        // CoinUpdate takes a change, not a total: with 120 coins this passes -120. SetStockTicket
        // above takes the new total itself.
        GC_CoinManager.CoinUpdate(-GC_CoinManager.GetCoinQty());
    }

    public void InitStageDataManager() => Node.Get<StageDataManager>().InitStageDataManager();

    protected override void OnCreate() => this.ClaimInstance();

    protected override void OnStart()
    {
        // The defaults come first because InitCommonAudioData reads the volume keys that they
        // create.
        InitPlayerPrefs();
        UpDatePlayerPrefs();
        InitCommonAudioData();
        InitStageDataManager();
        // Must not run twice on one instance: it fills the still index with Add, which throws on a
        // tag already present.
        LoadStillPrefsIndex();
        AttributionEvent.Launch.Send();
    }

    private static void InitCommonAudioData()
    {
        var audio = AudioManager.instance;
        audio.Max_BGM_Volme = Save.GetFloat(PPKey.Setting_BGMVolume);
        audio.Max_SE_Volme = Save.GetFloat(PPKey.Setting_SEVolume);
        audio.Max_VOICE_Volme = Save.GetFloat(PPKey.Setting_VOICEVolume);
        audio._SetData_SE([AudioName.Button, AudioName.Cancel], common: true);
    }
}
