using System.Globalization;

namespace Corvale.Game.Core;

// The gallery's progress strings. Whatever mark is asked for, a '2' stays.
public sealed partial class AppManager
{
    /// <summary>Where the one-time event of the completed gallery is ticked off in its flag text.</summary>
    private const int GalleryEventFlag = 1;

    /// <summary>The profiles in the order of their saved string, each with the stage whose clear unlocks it.</summary>
    private static readonly (string Tag, string Stage)[] ProfilePrefsIndexData =
    [
        ("Neko", "1_4"), ("Atori", "1_4"), ("manager", "1_3"), ("Corvaleman", "2_3"), ("Ruri", "2_6"), ("Ando", "2_14"),
        ("Osoto", "3_4"), ("Kiriko", "4_1"), ("Takahashi", "4_31"), ("Nagai", "4_31"), ("Kaneko", "5_2"),
    ];

    private readonly OrderedDictionary<string, int> StillPrefsIndex = [];

    /// <summary>The marks of the open batch, by still tag.</summary>
    private readonly Dictionary<string, char> SaveStillList = [];

    /// <summary>A still's position in the saved string, or -1.</summary>
    public int GetStillPrefsIndex(string tag) => StillPrefsIndex.GetValueOrDefault(tag, -1);

    /// <summary>The first tag of the still index that occurs in the name; empty if none does.</summary>
    public string ConvertStillName(string name) => StillPrefsIndex.Keys.FirstOrDefault(name.Contains, "");

    /// <summary>Notes a still's mark for <see cref="SaveStillData"/>. The first mark of a batch stands.</summary>
    public void SetStillData(string name, char mark)
    {
        if (ConvertStillName(name) is { Length: > 0 } tag)
        {
            SaveStillList.TryAdd(tag, mark);
        }
    }

    /// <summary>Applies the batch to the save as it is now, so that a still bought meanwhile stays bought.</summary>
    public void SaveStillData()
    {
        Mark(PPKey.Gallery_Still, SaveStillList.Select(still => (GetStillPrefsIndex(still.Key), still.Value)));
        SaveStillList.Clear();
    }

    /// <summary>A profile's position in the saved string, or -1.</summary>
    public int GetProfilePrefsIndex(string tag) => Array.FindIndex(ProfilePrefsIndexData, profile => profile.Tag == tag);

    /// <summary>The positions of the profiles that a stage unlocks, or just -1.</summary>
    public int[] GetProfilePrefsIndex_Array(string stage) =>
        [.. ProfilePrefsIndexData.Index().Where(row => row.Item.Stage == stage).Select(row => row.Index).DefaultIfEmpty(-1)];

    /// <summary>Marks the profile of a tag or, when the tag is empty, those that a stage unlocks.</summary>
    public void SaveProfileData(string tag, string stage, char mark)
    {
        var rows = tag.Length > 0 ? [GetProfilePrefsIndex(tag)] : GetProfilePrefsIndex_Array(stage);
        Mark(PPKey.Gallery_Profile, rows.Where(row => row != -1).Select(row => (row, mark)));
    }

    /// <summary>Records, once, how many hours it took from the first opening to a complete gallery.</summary>
    public void AnalyticsData_GalleryComplete()
    {
        if (Save.GetString(PPKey.Gallery_Profile) == new string('2', PPKey.MAX_DATA_Profile)
            && Save.GetString(PPKey.Gallery_Still) == new string('2', PPKey.MAX_DATA_StillCount)
            && Save.GetInt(PPKey.Gallery_BGM) == 1)
        {
            CorvaleTimeManager.instance.GetNow(RecordGalleryComplete, false);
        }
    }

    private static void Mark(string key, IEnumerable<(int Position, char Mark)> marks)
    {
        var progress = Save.GetString(key).ToCharArray();
        foreach (var (position, mark) in marks.Where(it => progress[it.Position] != '2'))
        {
            progress[position] = mark;
        }

        Save.SetString(key, new string(progress), autosave: true);
    }

    private void RecordGalleryComplete(DateTime? now)
    {
        if (Save.GetString(PPKey.VelkoAnalyticsSaveFlg).ElementAtOrDefault(GalleryEventFlag) == '0'
            && now - Save.GetDate(PPKey.FirstStartGame) is { } played)
        {
            SetVelkoAnalytics("ClearTime", "OPtoGallery", (int)played.TotalHours);
            Save.SetStringArrayPrefs(PPKey.VelkoAnalyticsSaveFlg, GalleryEventFlag, "1");
        }
    }

    private void LoadStillPrefsIndex()
    {
        var table = LoadCSV("Gallery_Still", skipHeader: true);
        for (var row = 1; row < table.GetLength(0); row++)
        {
            StillPrefsIndex.Add(table[row, 0], int.Parse(table[row, 1], CultureInfo.InvariantCulture));
        }
    }
}
