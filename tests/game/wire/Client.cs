using System.Globalization;
using Corvale.Services;

namespace Corvale.Game.Tests;

/// <summary>A game of nothing but the managers and the download gate, on a wire that a test can tamper with.</summary>
internal sealed class Client
{
    private const string Scene = """
        <Scene base="Ui/Scene">
          <Node name="Managers" base="App/Managers"/>
          <Node name="Gate" base="Ui/GameLoading"/>
        </Scene>
        """;

    /// <param name="settings">Names the servers to reach over the real network.</param>
    public Client(BuildSettings? settings = null, IBundleCache? cache = null)
    {
        settings ??= BuildSettings.Empty;
        Player = TestGame.Prepare(("Scenes/Fixture.xml", Scene));
        Serve("nowhere");
        Wire = new LocalNetwork(Answer, query => TamperWithTime(Services.AnswerTime(query)!));
        Player.Options = Player.Options with { SceneOrder = ["Fixture"] };
        Player.Device = Player.Device with
        {
            Settings = settings,
            Network = new RealNetwork(settings, Wire),
            BundleCache = cache ?? Player.Device.BundleCache,
        };
        Restart();
    }

    public Player Player { get; }

    public World World => Player.World;

    public SettingsStore Save => Player.Save;

    public CorvaleTimeManager Time => CorvaleTimeManager.instance;

    public LocalNetwork Wire { get; }

    /// <summary>The last segment of every address asked for since the start.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>What is answered in place of the services, by the last segment of the address.</summary>
    public Dictionary<string, (int Status, byte[] Body)> Forged { get; } = [];

    public Func<byte[], byte[]?> TamperWithTime { get; set; } = reply => reply;

    private ServiceHub Services { get; set; } = null!;

    public static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Makes the services pack their bundles anew from a content folder.</summary>
    public void Serve(string folder) => Services = new ServiceHub(new BundlePack(folder), Player.Clock);

    public void Restart()
    {
        Requests.Clear();
        Player.Restart();
        if (Player.Device.Settings != BuildSettings.Empty)
        {
            World.Root.AddChild("Pace").Add(new RealTimePace());
        }
    }

    public void SyncAt(string time)
    {
        Player.Clock.SetLocal(Date(time));
        Time.SyncDate();
        PlayUntil(() => Time.GetDataComplete);
    }

    public void PlayUntil(Func<bool> done) =>
        Player.WaitUntil(done, () => $"the log has only: {string.Join('\n', ((MemoryLog)World.Device.FaultLog).Lines)}");

    private (int, byte[]) Answer(string method, Uri address, byte[] body)
    {
        Requests.Add(address.Segments[^1]);
        return Forged.TryGetValue(address.Segments[^1], out var forged) ? forged : Services.Answer(method, address, body);
    }

    /// <summary>Keeps simulated time from running away from a real server.</summary>
    private sealed class RealTimePace : Behaviour
    {
        protected override void OnUpdate() => Thread.Sleep(TimeSpan.FromSeconds(GameTime.StepSeconds));
    }
}
