namespace Corvale.Engine;

/// <summary>One running game. Two worlds share nothing that can change, so each may run on a thread of its own.</summary>
public sealed partial class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<Type, object> states = [];
    private readonly Arrangement<Widget> drawOrder = new();

    public World(ContentLibrary content, Device device, WorldOptions options)
    {
        Content = content;
        Device = device;
        Options = options;
        Chance = new Chance(options.Seed);
        Mixer = new Mixer { Workers = device.Workers };
        Catalog = BehaviourCatalog.Of(options.Assemblies);
        Root = Node.CreateRoot(this);
        Scenes = new SceneLoader(this);
        Input = new InputRouter(this);
        MakeCurrent();

        if (options.SceneOrder.Count > 0)
        {
            Scenes.Load(0);
        }
    }

    /// <summary>The world that last ran on this thread. Static accessors of the game keep their state in it.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    /// <summary>Replaced when downloaded content is laid over the installed content.</summary>
    public ContentLibrary Content { get; set; }

    public Device Device { get; }

    public WorldOptions Options { get; }

    public GameTime Time { get; } = new();

    public Chance Chance { get; }

    public Mixer Mixer { get; }

    public SceneLoader Scenes { get; }

    public InputRouter Input { get; }

    /// <summary>The parent of every top-level object. Lookups by name, tag and type start here.</summary>
    public Node Root { get; }

    /// <summary>Something visible has changed since <see cref="MarkDrawn"/>.</summary>
    public bool NeedsDrawing { get; private set; } = true;

    /// <summary>When the last step began, as a stopwatch's timestamp; 0 before the first.</summary>
    internal long StepBegan { get; private set; }

    /// <summary>What the game has let go of in large arrays since its host last had them collected.</summary>
    internal long LargeGarbage { get; set; }

    /// <summary>The game has asked its host to end it.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>The veils that popups have laid over the scene, active ones only.</summary>
    public IReadOnlyList<Veil> Veils => State<Stillness>().Veils;

    /// <summary>The shown widgets from back to front. Valid until it is asked for again.</summary>
    public ReadOnlySpan<Placement<Widget>> DrawOrder => drawOrder.Of(Root);

    internal BehaviourCatalog Catalog { get; }

    /// <summary>Does ahead, on any thread, what makes the first world of a process slow to create.</summary>
    public static void WarmUp(WorldOptions options) => BehaviourCatalog.Of(options.Assemblies);

    public void MakeCurrent() => current = this;

    public void Invalidate()
    {
        NeedsDrawing = true;
        Rearranged();
    }

    public void MarkDrawn() => NeedsDrawing = false;

    /// <summary>
    /// Counts every change that may move, show, hide or reorder what is drawn or tapped, so that the order of the tap
    /// areas is worked out again only after one.
    /// </summary>
    internal long Revision { get; private set; }

    /// <summary>Notes a change to what takes taps that need not be drawn again.</summary>
    internal void Rearranged() => Revision++;

    public void Quit() => WantsToQuit = true;

    /// <summary>
    /// Notes that the game has let go of an array of this many bytes, as of a download once it is kept: the collector
    /// leaves such large ones for a full collection, which may not come before the next scene.
    /// </summary>
    public void LetGo(long bytes) => LargeGarbage += bytes;

    /// <summary>This game's one <typeparamref name="T"/>, made on first use: the home of what would else be static.</summary>
    public T State<T>() where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var state))
        {
            states[typeof(T)] = state = new T();
        }

        return (T)state;
    }

    /// <summary>Creates a copy of the named template, at the top level unless a parent is given.</summary>
    public Node Spawn(string template, Node? parent = null) => Content.Template(template).Spawn(parent ?? Root);

    /// <summary>
    /// An exception filter: logs the fault and answers true for a player, and lets it fly in a strict run.
    /// Write <c>catch (Exception fault) when (World.Survives(fault))</c> wherever play must go on.
    /// </summary>
    public bool Survives(Exception fault)
    {
        if (!Options.Strict)
        {
            Device.Log(fault.ToString());
        }

        return !Options.Strict;
    }

    /// <summary>Reports missing or wrong content that the caller can carry on without. It still fails a strict run.</summary>
    public void Report(string problem)
    {
        if (Options.Strict)
        {
            throw new ContentException(problem);
        }

        Device.Log(problem);
    }
}
