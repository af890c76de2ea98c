using System.Globalization;
using Corvale.Services;

namespace Corvale.Game.Tests;

/// <summary>A game with no scene and only the managers that talk to the services, on a wire that a test can tamper with.</summary>
internal sealed class Client
{
    private readonly bool isOnRealNetwork;

    /// <param name="published">The content folder that the services pack their bundles from.</param>
    public Client(Device? device = null, string published = "nowhere")
    {
        device ??= new Device();
        Services = new ServiceHub(new BundlePack(published), device.Clock);
        Wire = new LocalNetwork(Answer, query => TamperWithTime(Services.AnswerTime(query)!));
        isOnRealNetwork = device.Settings != BuildSettings.Empty;
        World = new World(
            ContentLibrary.FromFolder(Path.Combine(Checkout, "content")),
            device with { Network = new RealNetwork(device.Settings, Wire) },
            new WorldOptions { Strict = true, Assemblies = [typeof(AbdlManager).Assembly] });
        Add(new PPManager());
        Add(new NotificationCenter());
        Add(new AudioManager());
        Add(new AbdlManager());
        Time = Add(new CorvaleTimeManager());
        World.Step();
    }

    public static string Checkout { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    public World World { get; }

    public CorvaleTimeManager Time { get; }

    public LocalNetwork Wire { get; }

    public ServiceHub Services { get; set; }

    public SettingsStore Save => World.Device.Save;

    /// <summary>The last segment of every address asked for.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>What is answered in place of the services, by the last segment of the address.</summary>
    public Dictionary<string, (int Status, byte[] Body)> Forged { get; } = [];

    public Func<byte[], byte[]?> TamperWithTime { get; set; } = reply => reply;

    public static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    public T Add<T>(T behaviour) where T : Behaviour => World.Root.AddChild(typeof(T).Name).Add(behaviour);

    public void SetClock(string time) => ((ManualClock)World.Device.Clock).SetLocal(Date(time));

    public void SyncAt(string time)
    {
        SetClock(time);
        Time.SyncDate();
        PlayUntil(() => Time.GetDataComplete);
    }

    public void Play(float seconds)
    {
        var end = World.Time.Real + seconds;
        PlayUntil(() => World.Time.Real >= end, seconds + 1);
    }

    public void PlayUntil(Func<bool> done, float limit = 60)
    {
        for (var end = World.Time.Real + limit; !done(); World.Step())
        {
            Assert.True(World.Time.Real < end, $"it never happened; the log has: {string.Join('\n', Log.Lines)}");
            if (isOnRealNetwork)
            {
                Thread.Sleep(TimeSpan.FromSeconds(GameTime.StepSeconds));
            }
        }
    }

    private MemoryLog Log => (MemoryLog)World.Device.FaultLog;

    private (int, byte[]) Answer(string method, Uri address, byte[] body)
    {
        Requests.Add(address.Segments[^1]);
        return Forged.TryGetValue(address.Segments[^1], out var forged) ? forged : Services.Answer(method, address, body);
    }
}
