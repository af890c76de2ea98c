using System.Globalization;

namespace Corvale.Game.Core;

/// <summary>
/// The typed door to the save. A write with <c>autosave</c> is flushed; a batch passes false and ends with <see cref="SAVE"/>.
/// A progress string holds one character for each item: '0' locked or unseen, '1' open or seen, '2' cleared or bought.
/// </summary>
public sealed class PPManager : Behaviour
{
    private const string DateFormat = "s";

    public static PPManager instance => PerGame<PPManager>.Required;

    private SettingsStore Store => World.Device.Save;

    public bool HasKey(string key) => Store.Has(key);

    public int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Store.GetFloat(key, fallback);

    public string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public bool GetBool(string key, bool fallback = false) => HasKey(key) ? GetInt(key) == 1 : fallback;

    /// <summary>The date that <see cref="SetDate"/> stored; null if the key is missing or holds anything else.</summary>
    public DateTime? GetDate(string key) =>
        DateTime.TryParseExact(GetString(key), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    public void SetInt(string key, int value, bool autosave) => Set(key, new Setting(value), autosave);

    public void SetFloat(string key, float value, bool autosave) => Set(key, new Setting(value), autosave);

    public void SetString(string key, string value, bool autosave) => Set(key, new Setting(value), autosave);

    /// <summary>Stores 1 or 0, without a flush.</summary>
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0, autosave: false);

    /// <summary>Stores a date, to the second, as text that reads the same on every machine: "2027-03-01T05:00:00".</summary>
    public void SetDate(string key, DateTime date, bool autosave) =>
        SetString(key, date.ToString(DateFormat, CultureInfo.InvariantCulture), autosave);

    public void DELETE_KEY(string key) => Store.Delete(key);

    public void DELETE_ALL() => Store.DeleteAll();

    public void SAVE() => Store.Flush();

    public void InitStringArray(string key, string piece, int count) =>
        SetString(key, MyMethod.StringBuilder(piece, count), autosave: true);

    /// <summary>Replaces one character of a progress string by the first of <paramref name="mark"/>, and flushes.</summary>
    public void SetStringArrayPrefs(string key, int position, string mark)
    {
        var progress = GetString(key);
        MyMethod.StringChangeArray(ref progress, position, mark[0]);
        SetString(key, progress, autosave: true);
    }

    /// <summary>One character of a progress string.</summary>
    public string getStringArrayData(string key, int position) => GetString(key).Substring(position, 1);

    /// <summary>How often a character occurs in a progress string.</summary>
    public int checkStrAryData(string key, char mark) => MyMethod.CheckStrAryData(GetString(key), mark);

    protected override void OnCreate() => this.ClaimInstance();

    private void Set(string key, Setting value, bool autosave)
    {
        Store.Set(key, value);
        if (autosave)
        {
            SAVE();
        }
    }
}
