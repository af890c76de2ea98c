namespace Corvale.Game.Online;

// Every record carries its own kind, so a key need not be listed here to come back as it was. The lists say what a
// download is held to.
public static partial class AwsConstants
{
    internal const string SyncDateKey = "SyncDate";
    internal const string SyncNumKey = "SyncNum";
    internal const string CounterKey = "iCurrentDeviceID";

    /// <summary>Present from a transfer until the cloud has heard that this device holds the save.</summary>
    internal const string CounterOwedKey = "bDeviceIDPending";

    internal const string IdentityKeyPrefix = "CloudIdentity:IdentityId:";

    // A name that ends in "*" stands for all that begin so.
    private static readonly string[] ArrayNOTSave =
    [
        CounterKey, CounterOwedKey, SyncNumKey, SyncDateKey, IdentityKeyPrefix + "*", AssetBundleDownloader.CrcKey("*"),
        "AssetBundleVersion*",
    ];

    private static readonly string[] ArrayFloatKey =
    [
        PPKey.Setting_BGMVolume, PPKey.Setting_SEVolume, PPKey.Setting_VOICEVolume, PPKey.FeverRestTime, "ItemRestTime",
        "fJINMON_*",
    ];

    private static readonly string[] ArrayIntKey =
    [
        PPKey.Setting_VibeMode, PPKey.Setting_AdsCMPlayMode, PPKey.Game_Coin, PPKey.Game_Exp, PPKey.Ticket_Free,
        PPKey.Ticket_Stock, PPKey.EarlyClearing_CompChapterGameEnd, PPKey.EarlyClearing_CompChapterGameStaet,
        PPKey.TutorialEnd_Stage1, PPKey.Movie_OpeningSawitonce, PPKey.TrueEnd_FirstClear, PPKey.Gallery_BGM,
        PPKey.Common_Review, PPKey.Common_EndCredits, "Ntp.bIsGet*", "Ntp.iLogin*", "Ntp.iBefore*", PPKey.iCampaignDay,
        PPKey.iWhiteDayAnd15kDLBonusDay, PPKey.IsOwabiData, PPKey.IsGetOneYearCampaign, PPKey.iCPDuringTheEvent,
        PPKey.SecondDayAttributed, PPKey.iGachaStatus, PPKey.MyRoom_HaveItemNo, PPKey.MyRoom_CharaLv, PPKey.MyRoom_HelpViewed,
        PPKey.Home_NowChara, "MyRoom_LvUpAfterSNS_*", "Food1", "Food2", "Food3", "item_*", PPKey.GamblerEnd, PPKey.Novel_Pmcliff,
        PPKey.Novel_TalkFlg5_18, PPKey.Stage_5_9_CoinGet, PPKey.Stage_3_2_Undone,
    ];

    /// <summary>Whether a key belongs to the device, and so is neither uploaded nor restored.</summary>
    public static bool IsLocal(string key) => Lists(ArrayNOTSave, key);

    /// <summary>The kind of a key that is known to hold a number.</summary>
    internal static SettingKind? NumberKindOf(string key) =>
        Lists(ArrayIntKey, key) ? SettingKind.Whole : Lists(ArrayFloatKey, key) ? SettingKind.Real : null;

    private static bool Lists(string[] names, string key) =>
        names.Any(name => name is [.. var start, '*'] ? key.StartsWith(start, StringComparison.Ordinal) : key == name);
}
