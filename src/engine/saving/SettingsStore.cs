namespace Corvale.Engine;

/// <summary>
/// The save: typed values by key, for the game's thread only. Reads see every write at once. A key that
/// holds another kind than the one asked for reads as missing.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    private readonly Dictionary<string, Setting> values;
    private readonly SaveWriter? writer;
    private readonly Queue<SaveNotice> notices = new();
    private bool changed;
    private bool flushAsked;

    private SettingsStore(Dictionary<string, Setting> values, SaveWriter? writer) =>
        (this.values, this.writer) = (values, writer);

    /// <summary>A copy of every key with its value, in the order of the keys.</summary>
    public IReadOnlyList<KeyValuePair<string, Setting>> Entries => [.. values.OrderBy(pair => pair.Key, StringComparer.Ordinal)];

    /// <summary>Opens the save in a folder, which is made if need be and stays locked until <see cref="Dispose"/>.</summary>
    /// <exception cref="DataFolderException">The folder cannot be used, or another game is using it.</exception>
    public static SettingsStore Open(string folder)
    {
        var file = SaveFile.Open(folder, out var values, out var notice);
        var store = new SettingsStore(values, new SaveWriter(file));
        if (notice is { } told)
        {
            store.notices.Enqueue(told);
        }

        return store;
    }

    /// <summary>A store without a file. It outlives <see cref="Dispose"/>, so it can be handed to a restarted game.</summary>
    public static SettingsStore InMemory() => new(new(StringComparer.Ordinal), writer: null);

    public bool Has(string key) => values.ContainsKey(key);

    public Setting? Find(string key) => values.TryGetValue(key, out var value) ? value : null;

    public int GetInt(string key, int fallback = 0) => Find(key) is { Kind: SettingKind.Whole } value ? value.Whole : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        Find(key) is { Kind: SettingKind.Real } value ? value.Real : fallback;

    public string GetString(string key, string fallback = "") =>
        Find(key) is { Kind: SettingKind.Text } value ? value.Text : fallback;

    public void SetInt(string key, int value) => Set(key, new Setting(value));

    public void SetFloat(string key, float value) => Set(key, new Setting(value));

    public void SetString(string key, string value) => Set(key, new Setting(value));

    public void Set(string key, Setting value)
    {
        changed |= Find(key) != value;
        values[key] = value;
    }

    public void Delete(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Replaces the whole content and flushes: the file holds all of the old or all of the new, never a mix.</summary>
    public void ReplaceAll(IEnumerable<KeyValuePair<string, Setting>> entries)
    {
        var replacement = entries.ToList();
        DeleteAll();
        replacement.ForEach(entry => Set(entry.Key, entry.Value));
        Flush();
    }

    /// <summary>Asks for the store to be written when this frame ends.</summary>
    public void Flush() => flushAsked = true;

    /// <summary>Turns the flushes of a frame into one write, which is made on another thread.</summary>
    public void EndFrame()
    {
        if (flushAsked)
        {
            flushAsked = false;
            WriteIfChanged();
        }
    }

    /// <summary>The next thing to tell the player, or null. Each notice is handed out once.</summary>
    public SaveNotice? TakeNotice()
    {
        if (notices.TryDequeue(out var notice))
        {
            return notice;
        }

        return writer?.TakeFailure() == true ? SaveNotice.WriteFailed : null;
    }

    /// <summary>Writes what has changed, flushed or not, waits for the disk and unlocks the folder.</summary>
    /// <remarks>If that last write fails, <see cref="TakeNotice"/> says so afterwards.</remarks>
    public void Dispose()
    {
        WriteIfChanged();
        writer?.Dispose();
    }

    private void WriteIfChanged()
    {
        if (changed)
        {
            changed = false;
            writer?.Write([.. values]);
        }
    }
}
