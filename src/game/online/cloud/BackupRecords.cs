/*
 * Converts the save to kind-and-text records for a backup, and downloaded records back to typed
 * settings. Of leaves out the keys that IsLocal names and Read skips them, so a download cannot
 * set one. Read passes each remaining record through Parse, which restores its type, and IsSound,
 * which holds the value against its key. SyncExecMng calls Of before it uploads and Read before it
 * holds a download.
 */
using System.Globalization;

namespace Corvale.Game.Online;

/// <summary>One value of a cloud dataset.</summary>
/// <param name="Kind">The name of a <see cref="SettingKind"/>.</param>
public sealed record CloudRecord(string Kind, string Value);

/// <summary>Turns a save into records, and records into a save that the game can be trusted to start on.</summary>
public static class BackupRecords
{
    /// <summary>
    /// IsSound lets these be empty or name a stage that StageDataManager knows.
    /// </summary>
    private static readonly string[] StageKeys =
        [PPKey.Playing_CsvName, PPKey.Playing_NextCsvName, PPKey.Playing_CompleteCsvName];

    /// <summary>
    /// The text length that IsSound expects under each progress key. The range adds one key per
    /// chapter, counted from 1, and the entries below add the rest.
    /// </summary>
    private static readonly Dictionary<string, int> ProgressLengths = new(
        Enumerable.Range(1, PPKey.MAX_DATA_ChapterCount)
            .Select(chapter => KeyValuePair.Create(PPKey.Stage_Comp(chapter), PPKey.MAX_DATA_StageCount(chapter))))
    {
        [PPKey.Stage_OpenChapter] = PPKey.MAX_DATA_ChapterCount,
        [PPKey.EarlyClearing_ChapterComp] = PPKey.MAX_DATA_ChapterCount,
        [PPKey.Common_StageCompSNSshare] = PPKey.MAX_DATA_ChapterCount,
        [PPKey.Common_PresentMission] = PPKey.MAX_DATA_PresentMission,
        [PPKey.Playing_EndFlg] = PPKey.MAX_DATA_EndFlgCount,
        [PPKey.Gallery_Profile] = PPKey.MAX_DATA_Profile,
        [PPKey.Gallery_Still] = PPKey.MAX_DATA_StillCount,
        [PPKey.Game_StageMission] = PPKey.MAX_DATA_GameStageMissionCount,
        [PPKey.Title_Animation] = PPKey.MAX_DATA_TitleAnimationCount,
        [PPKey.SpecialStory_Comp] = 8,
        [PPKey.MyRoom_GalleryMainCharaViewed] = SM_MyRoomPropaty.TopLevel - 1,
        [PPKey.MyRoom_GalleryHelpCharaViewed] = MyRoomMethod.HelperNames.Count,
        [PPKey.MyRoom_HelpCharaDone] = MyRoomMethod.HelperNames.Count,
    };

    public static Dictionary<string, CloudRecord> Of(SettingsStore save) => save.Entries
        .Where(entry => !AwsConstants.IsLocal(entry.Key))
        .ToDictionary(entry => entry.Key, entry => new CloudRecord(entry.Value.Kind.ToString(), entry.Value.ToString()));

    /// <summary>Null if any one record is not what the game could have saved.</summary>
    public static Dictionary<string, Setting>? Read(Dictionary<string, CloudRecord> records)
    {
        Dictionary<string, Setting> save = [];
        // A skipped record is not parsed, so it cannot fail the download. If nothing is left, the
        // result is empty, not null, and SyncExecMng.Hold answers the two with different errors.
        foreach (var (key, record) in records.Where(record => record.Key.Length > 0 && !AwsConstants.IsLocal(record.Key)))
        {
            if (Parse(record) is not { } value || !IsSound(key, value))
            {
                return null;
            }

            save[key] = value;
        }

        return save;
    }

    /// <summary>
    /// Kinds match by exact name. Empty text reads as 0 for a number, while "1.5" as Whole, a Real
    /// that is not finite, an unknown kind or a null record gives null.
    /// </summary>
    private static Setting? Parse(CloudRecord? record) => record switch
    {
        (nameof(SettingKind.Text), var text) => new Setting(text),
        (nameof(SettingKind.Whole), "") => new Setting(0),
        (nameof(SettingKind.Real), "") => new Setting(0f),
        (nameof(SettingKind.Whole), var text) when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => new(whole),
        (nameof(SettingKind.Real), var text)
            when float.TryParse(text, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real) => new(real),
        _ => null,
    };

    /// <summary>
    /// The first rule that knows the key decides. A key that no rule knows passes with whatever
    /// value it has.
    /// </summary>
    private static bool IsSound(string key, Setting value)
    {
        if (AwsConstants.NumberKindOf(key) is { } kind)
        {
            return value.Kind == kind && IsInRange(key, value.Whole);
        }

        // Where the length is 5, "01230" passes, "0123" is too short and "01240" has a mark out of
        // range.
        if (ProgressLengths.TryGetValue(key, out var length))
        {
            // The stills of an older version are fewer, and the next start makes up the rest.
            return value.Kind == SettingKind.Text && value.Text.All(mark => mark is >= '0' and <= '3')
                && (key == PPKey.Gallery_Still ? value.Text.Length <= length : value.Text.Length == length);
        }

        return !StageKeys.Contains(key)
            || (value.Kind == SettingKind.Text && (value.Text.Length == 0 || StageDataManager.IsStage(value.Text)));
    }

    /// <summary>
    /// Only keys with a limit are listed: 0 coins pass, -1 makes Read give up the whole download.
    /// </summary>
    private static bool IsInRange(string key, int number) => key switch
    {
        PPKey.MyRoom_CharaLv => number is >= 1 and <= SM_MyRoomPropaty.TopLevel,
        PPKey.Game_Coin or PPKey.Game_Exp or PPKey.Ticket_Free or PPKey.Ticket_Stock or PPKey.MyRoom_HaveItemNo => number >= 0,
        _ => true,
    };
}
