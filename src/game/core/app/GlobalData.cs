namespace Corvale.Game.Core;

public enum enumLanguage
{
    Japanese = 1,
    English = 2,
    ChineseTraditional = 3,
}

/// <summary>What all parts of one running game share and never save.</summary>
public sealed partial class GlobalData : SingletonMB<GlobalData>
{
    public const string Tag_SceneManager = "SceneManager";
    public const string Tag_AppManager = "AppManager";

    /// <summary>The title of a stage that is not open yet.</summary>
    public const string stNotOpenText = "?????";

    public const string mStageSeleteHintTitle = "ヒント";
    public const int MAX_GetItem = 6;
    public const float ShareWaitTime_iOS = 5;

    /// <summary>The tint of the heart that was just gained.</summary>
    public static Color GetItemPtColor => new(230, 255, 0);

    public static enumLanguage AppLanguage { get => Shared.Language; set => Shared.Language = value; }

    /// <summary>The content folder of the tables, with its closing "/".</summary>
    public static string GetCSVResource => AppLanguage switch
    {
        enumLanguage.Japanese => "Csv/JP/",
        enumLanguage.English => "Csv/Eng/",
        enumLanguage.ChineseTraditional => "Csv/CT/",
        _ => "Csv/",
    };

    /// <summary>Why the last stage could not start or end. It reads back with "ERROR:" in front.</summary>
    public static string stErrorCode { get => Shared.sterrorcode; set => Shared.sterrorcode = "ERROR:" + value; }

    /// <summary>The player came into a newly added side story from the home hub.</summary>
    public static bool bReadingNewSpecialStory { get => Shared.ReadingNewSideStory; set => Shared.ReadingNewSideStory = value; }

    /// <summary>The id of the main-story stage in play.</summary>
    public static string sPlayingCsvName { get => Shared.Stage; set => Shared.Stage = value; }

    public static string sPlayingShortStoryName { get => Shared.SideStory; set => Shared.SideStory = value; }

    /// <summary>The chapter in play; 99 for a side story.</summary>
    public static int iChallengeChapter { get => Shared.Chapter; set => Shared.Chapter = value; }

    public static int iChallengeStgNum { get => Shared.StageNumber; set => Shared.StageNumber = value; }

    /// <summary>The music of the end credits.</summary>
    public static string strBGMName { get => Shared.CreditsMusic; set => Shared.CreditsMusic = value; }

    /// <summary>The player is on the way to the end credits.</summary>
    public static bool bMoveEndCreditsFlg { get => Shared.ToCredits; set => Shared.ToCredits = value; }

    /// <summary>The stage in play follows the last one without a break.</summary>
    public static bool bContinuousGame { get => Shared.Continuous; set => Shared.Continuous = value; }

    /// <summary>Seconds before a stage's first line.</summary>
    public static float fFastTypingWait { get => Shared.FirstLineWait; set => Shared.FirstLineWait = value; }

    /// <summary>A popup that spends coins is open, so the header stays in front.</summary>
    public static bool PopUpView { get => Shared.CoinPopupOpen; set => Shared.CoinPopupOpen = value; }

    public static AdAccount RewardedVideoAccount => AdAccount.FromSettings("rewarded-video");

    public static AdAccount InterstitialAccount => AdAccount.FromSettings("interstitial");

    /// <summary>The placement of the video ad that is being shown.</summary>
    public string strMovieAdLocation { get; set; } = "";

    private static Values Shared => World.Current.State<Values>();

    private sealed class Values
    {
        public bool ToCredits;
        public enumLanguage Language = enumLanguage.Japanese;
        public string sterrorcode = "";
        public bool ReadingNewSideStory;
        public string Stage = "";
        public string SideStory = "";
        public int Chapter;
        public int StageNumber;
        public string CreditsMusic = "";
        public bool Continuous;
        public float FirstLineWait;
        public bool CoinPopupOpen;
    }
}

/// <summary>What an ad network knows one kind of ad by. Both are empty unless the installation's settings give them.</summary>
public readonly record struct AdAccount(string ApiKey, string SpotId)
{
    internal static AdAccount FromSettings(string kind)
    {
        var settings = World.Current.Device.Settings;
        return new AdAccount(settings.Get($"{kind}-key"), settings.Get($"{kind}-spot"));
    }
}
