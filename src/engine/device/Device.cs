namespace Corvale.Engine;

/// <summary>
/// Everything outside the game that the game can touch. Each member starts as a stand-alone one that lives in memory,
/// so <c>new Device()</c> serves a test as it is, and a host replaces what it has the real thing for.
/// </summary>
public sealed record Device
{
    public SettingsStore Save { get; init; } = SettingsStore.InMemory();

    /// <summary>The folder of the player's files; empty when the device keeps none.</summary>
    public string DataFolder { get; init; } = "";

    public TimeProvider Clock { get; init; } = new ManualClock();

    public INetwork Network { get; init; } = new LocalNetwork();

    public Workers Workers { get; init; } = Workers.None;

    public IBundleCache BundleCache { get; init; } = new MemoryBundleCache();

    public IDisplay Display { get; init; } = new NoDisplay();

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public IBrowser Browser { get; init; } = new MemoryBrowser();

    public IShareTarget ShareTarget { get; init; } = new MemoryShareTarget();

    public IDeveloperFiles DeveloperFiles { get; init; } = new MemoryDeveloperFiles();

    /// <summary>Takes faults and whatever else helps to find out what went wrong.</summary>
    public ILog FaultLog { get; init; } = new MemoryLog();

    /// <summary>Takes the analytics and attribution events, which never leave the machine.</summary>
    public ILog EventLog { get; init; } = new MemoryLog();

    public ProductInfo Product { get; init; } = new("Test", "1.0.0", "Test system", "Test device");

    public BuildSettings Settings { get; init; } = BuildSettings.Empty;

    /// <summary>What the device's clock shows, in its time zone.</summary>
    public DateTime LocalNow => ToLocal(Clock.GetUtcNow());

    /// <summary>A device with the machine's clock, and its files in a folder. Dispose its save when done.</summary>
    /// <exception cref="DataFolderException">The folder cannot be used, or another game is using it.</exception>
    public static Device Open(string dataFolder) => new()
    {
        Save = SettingsStore.Open(dataFolder),
        DataFolder = dataFolder,
        Clock = TimeProvider.System,
        BundleCache = new FolderBundleCache(Path.Combine(dataFolder, "bundles")),
        FaultLog = new FileLog(Path.Combine(dataFolder, "faults.log"), TimeProvider.System),
        EventLog = new FileLog(Path.Combine(dataFolder, "events.log"), TimeProvider.System),
    };

    public DateTime ToLocal(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, Clock.LocalTimeZone).DateTime;

    public void Log(string line) => FaultLog.Write(line);

    /// <summary>Notes an event as one line: "analytics StageClear stage=1_2".</summary>
    public void RecordEvent(string channel, string name, params IEnumerable<(string Key, object? Value)> details) =>
        EventLog.Write(string.Join(' ', [channel, name, .. details.Select(Describe)]));

    private static string Describe((string Key, object? Value) detail) =>
        FormattableString.Invariant($"{detail.Key}={detail.Value}");
}
