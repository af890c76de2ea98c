namespace Corvale.Game.Story;

// The gauge of a hearing. A question or a prompt puts an amount at stake; "miss" loses it and "clear" gives it back.
public abstract partial class StageBase
{
    private const string GaugeKeyPrefix = "fJINMON_";

    // The saved gauges that a game over refills, so that a retry starts full: each stage starts from the one before it.
    private static readonly string[] listKaifukuStage =
    [
        "2_11", "2_12", "2_13", "2_14", "2_15", "3_7", "3_10", "3_11",
        "4_10", "4_11", "4_27", "4_28", "4_29", "4_32", "4_33", "4_34",
        "7_15", "7_16", "7_17", "7_18", "7_21", "8_20",
    ];

    // The amount at stake.
    private string stDamageCommand = "";

    /// <summary>The gauge is empty; the next tap ends the stage.</summary>
    public bool bGameOver { get; private set; }

    /// <summary>The scene is about to be loaded anew by <see cref="scChkPower"/>.</summary>
    public bool bChkPower { get; private set; }

    private Sprite FrontBar => GC_GameManager.goEXP.Get<Sprite>();

    private Sprite BackBar => GC_GameManager.goEXPhide.Get<Sprite>();

    private bool MissWouldEmptyGauge => setMarumeProccese(BackBar.Fill - (TalkRow.ReadAmount(stDamageCommand) ?? 0)) <= 0;

    /// <summary>The stage that follows when the gauge runs out in this one; empty if it has none.</summary>
    public static string chkGameOverCSV(string stage) => stage switch
    {
        "2_11" or "2_12" or "2_13" or "2_14" or "2_15" => "2_21",
        "3_7" => "3_19",
        "3_10" or "3_11" => "3_20",
        "4_10" or "4_11" => "4_43",
        "4_27" or "4_28" or "4_29" => "4_30",
        "4_32" or "4_33" or "4_34" => "4_35",
        "7_15" or "7_16" or "7_17" or "7_18" or "7_21" => "7_22",
        _ => "",
    };

    /// <summary>Shows the gauge as the stage before this one left it.</summary>
    public void setPowerGauge()
    {
        GC_GameManager.goPowerGauge.Shown = true;
        var saved = PPManager.instance.GetFloat(setPrefsJINMON(GlobalData.iChallengeStgNum - 1), 0);
        if (saved != 0)
        {
            FrontBar.Fill = BackBar.Fill = saved;
        }
    }

    /// <summary>Starts the stage again from its scene, in the chapters that allow it.</summary>
    public IEnumerable<Delay> scChkPower()
    {
        TapNG();
        GC_GameManager.goTalkCommon.Shown = false;
        yield return Delay.Seconds(1);
        if (GlobalData.iChallengeChapter is 2 or 3 or 5)
        {
            bChkPower = true;
            Run(scGoToEnding());
        }
    }

    private static float setMarumeProccese(float value) => MathF.Round(value, 2, MidpointRounding.AwayFromZero);

    private static string setPrefsJINMON(int stageNumber) => $"{GaugeKeyPrefix}{GlobalData.iChallengeChapter}_{stageNumber}";

    private static void savePowerAllKaifuku()
    {
        foreach (var stage in listKaifukuStage)
        {
            PPManager.instance.SetFloat(GaugeKeyPrefix + stage, 1, true);
        }
    }

    private void setSavePower() =>
        PPManager.instance.SetFloat(setPrefsJINMON(GlobalData.iChallengeStgNum), setMarumeProccese(FrontBar.Fill), true);

    private void Stake(string amount)
    {
        stDamageCommand = amount;
        if (amount.Length > 0)
        {
            setDamageGuage();
        }
    }

    private void setDamageGuage()
    {
        FrontBar.Fill = setMarumeProccese(FrontBar.Fill - AmountAtStake());
        setChkPower();
    }

    private void LoseStake()
    {
        BackBar.Fill -= AmountAtStake();
        setChkPower();
        stDamageCommand = "";
    }

    // The front bar stops at empty, so it may have given less than the amount.
    private void ReturnStake()
    {
        FrontBar.Fill = Math.Min(FrontBar.Fill + AmountAtStake(), BackBar.Fill);
        stDamageCommand = "";
    }

    private float AmountAtStake()
    {
        var amount = TalkRow.ReadAmount(stDamageCommand);
        if (amount is null)
        {
            World.Report($"{AdvCsvData.Name}:{AdvtalkIndex + 1}: the gauge needs an amount, and \"{stDamageCommand}\" is none");
        }

        return amount ?? 0;
    }

    private void setChkPower() => bGameOver |= setMarumeProccese(BackBar.Fill) == 0;

    private void PutGaugeAway()
    {
        GC_GameManager.goPowerGauge.Shown = false;
        FrontBar.Fill = BackBar.Fill = 1;
    }

    private IEnumerable<Delay> scGameOver()
    {
        LockForGood();
        var badEnd = chkGameOverCSV(GlobalData.sPlayingCsvName);
        if (badEnd.Length == 0)
        {
            savePowerAllKaifuku();
            Run(scStartGameOver("2", 1));
            yield break;
        }

        ShowEffect("FadeInOut1.0b", GC_GameManager.goBottomObj_Fade);
        yield return Delay.Seconds(1);
        NextStageData(badEnd);
        savePowerAllKaifuku();
        ClearSceneForNextStage();
        GC_GameManager.ContinuousGame(badEnd);
    }
}
