using Corvale.Game;
using Corvale.Services;

namespace Corvale.Workbench;

/// <summary>
/// Plays the game with no window, on a device of its own: simulated time, the services in this process, strict faults.
/// It does only what a person could, and throws <see cref="PlayException"/> when that is not possible. For one thread.
/// </summary>
public sealed partial class Player : IDisposable
{
    /// <summary>How many game seconds the player waits for anything, unless told otherwise.</summary>
    public const float Patience = 30;

    private readonly GameContent content;
    private World? world;

    /// <summary>The last answer or topic menu that was seen taking taps.</summary>
    private Node? choicesTakingTaps;

    private int errandsRun;
    private DirectoryInfo? temporaryFolder;

    /// <param name="dataFolder">Where the save is kept. With none it stays in memory, and still outlives a restart.</param>
    /// <param name="workers">With threads, slow work takes real time, and a run is no longer the same to the frame.</param>
    public Player(GameContent content, string? dataFolder = null, Workers? workers = null)
    {
        this.content = content;
        var services = new ServiceHub(content.Bundles, Clock);
        Network = new LocalNetwork(services.Answer, services.AnswerTime) { Workers = workers ?? Workers.None };
        Device = (dataFolder is null ? new Device() : Device.Open(dataFolder)) with
        {
            Clock = Clock,
            Network = Network,
            Workers = Network.Workers,
            Browser = Browser,
            ShareTarget = ShareTarget,
            Product = ProductInfo.Of(typeof(CorvaleGame).Assembly),
        };
    }

    /// <summary>What the next start hands to the game.</summary>
    public Device Device { get; set; }

    /// <summary>What the next start hands to the engine.</summary>
    public WorldOptions Options { get; set; } = CorvaleGame.Options with { Strict = true };

    /// <summary>Steps the world once. A benchmark also draws it.</summary>
    public Action<World> RunFrame { get; init; } = world => world.Step();

    /// <summary>Runs before every tap, as a reader who looks at each line before she taps on does.</summary>
    public Action? BeforeTap { get; init; }

    /// <summary>What the device and the time service tell. It moves with the game.</summary>
    public ManualClock Clock { get; } = new();

    public LocalNetwork Network { get; }

    public MemoryBrowser Browser { get; } = new();

    public MemoryShareTarget ShareTarget { get; } = new();

    public SettingsStore Save => Device.Save;

    public bool IsPlaying => world is not null;

    public World World => world ?? throw new PlayException("the game is not running; it takes a \"start\" first");

    /// <summary>Keeps the save and the downloads in a new, empty folder, which goes when the player does.</summary>
    public void UseTemporaryFolder()
    {
        temporaryFolder = Directory.CreateTempSubdirectory("corvale-");
        var files = Device.Open(temporaryFolder.FullName);
        Device = Device with { DataFolder = files.DataFolder, Save = files.Save, BundleCache = files.BundleCache };
    }

    /// <summary>Starts the game and runs its first frame.</summary>
    public void Start()
    {
        if (IsPlaying)
        {
            throw new PlayException("the game is running already");
        }

        world = new World(content.Library, Device, Options);
        world.Mixer.Played += SoundsStarted.Add;
        Step();
    }

    /// <summary>Quits, and starts again with nothing but what the device has kept.</summary>
    public void Restart()
    {
        Quit();
        if (Device.DataFolder.Length > 0)
        {
            Device = Device with { Save = SettingsStore.Open(Device.DataFolder) };
        }

        Start();
    }

    /// <summary>Lets one frame pass.</summary>
    public void Step()
    {
        // A sixtieth is no whole number of ticks; taken like this, sixty of them are exactly a second.
        var frame = World.Time.Frame;
        Clock.Advance(Elapsed(frame + 1) - Elapsed(frame));
        RunFrame(World);
        if (ChecksComposure && Composure.ChoiceHeldBack(this, ref choicesTakingTaps) is { } held)
        {
            throw new PlayException($"as the frame ends, {held}");
        }

        if (Browser.Opened.Count + ShareTarget.Shares.Count is var errands && errands != errandsRun)
        {
            errandsRun = errands;
            Leave(TimeSpan.Zero);
        }

        static TimeSpan Elapsed(long frames) => new(frames * TimeSpan.TicksPerSecond / GameTime.StepsPerSecond);
    }

    public void Wait(float seconds) => WaitPatiently(seconds);

    /// <summary>Lets game time pass, and tells how much of it counts against patience (see <see cref="WaitUntil"/>).</summary>
    public float WaitPatiently(float seconds)
    {
        var counted = 0;
        for (var frames = FramesIn(seconds); frames > 0; frames--)
        {
            counted += StepPatiently() ? 1 : 0;
        }

        return (float)counted / GameTime.StepsPerSecond;
    }

    /// <summary>
    /// Lets frames pass until the condition holds, and none if it does already. The frames in which the game waits for work
    /// that it has handed to other threads, such as a download, do not count against the patience: a person waits for a
    /// gauge that fills, however slowly the machine fills it. Where work is done at once, every frame counts.
    /// </summary>
    /// <param name="failure">Says what is wrong if it never does.</param>
    public void WaitUntil(Func<bool> condition, Func<string> failure, float patience = Patience)
    {
        for (var frames = FramesIn(patience); !condition();)
        {
            if (frames <= 0)
            {
                throw new PlayException(FormattableString.Invariant($"after {patience} s, {failure()}"));
            }

            frames -= StepPatiently() ? 1 : 0;
        }
    }

    /// <summary>Leaves the window and comes back: a pause and a resume, between which only the clock moves.</summary>
    public void Leave(TimeSpan absence)
    {
        World.Suspend();
        Clock.Advance(absence);
        World.Resume();
    }

    /// <summary>Quits the game.</summary>
    public void Dispose()
    {
        Quit();
        temporaryFolder?.Delete(recursive: true);
        temporaryFolder = null;
    }

    private void Quit()
    {
        try
        {
            world?.Dispose();
        }
        finally
        {
            world = null;
            Save.Dispose();
        }
    }

    /// <summary>Steps once, and tells whether the frame counts against patience.</summary>
    private bool StepPatiently()
    {
        var waitsForWork = Device.Workers.IsBusy;
        Step();
        return !waitsForWork;
    }

    private static long FramesIn(float seconds) => (long)Math.Round((double)seconds * GameTime.StepsPerSecond);
}
