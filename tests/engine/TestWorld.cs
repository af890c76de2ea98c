namespace Corvale.Engine.Tests;

/// <summary>Strict worlds made of a few files, and a behaviour that writes down what happens to it.</summary>
internal static class TestWorld
{
    public static World With(params (string Path, string Text)[] files) => With(strict: true, files);

    public static World With(bool strict, params (string Path, string Text)[] files) => new(
        new ContentLibrary(files.Select(file => ContentFile.FromText(file.Path, file.Text))),
        new Device(),
        new WorldOptions { Assemblies = [typeof(Probe).Assembly], Strict = strict });

    /// <summary>A world that holds one copy of a template, and has not run yet.</summary>
    public static Node Spawn(string template) => With(("Thing.xml", template)).Spawn("Thing");

    public static void Run(this World world, float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * GameTime.StepsPerSecond); frame++)
        {
            world.Step();
        }
    }

    public static void Tap(this World world, float x, float y)
    {
        world.Input.Press(new Vector2(x, y));
        world.Input.Release(new Vector2(x, y));
        world.Step();
    }

    /// <summary>What the probes have noted since this was last asked.</summary>
    public static string TakeNotes(this World world)
    {
        var notes = world.State<List<string>>();
        var text = string.Join(' ', notes);
        notes.Clear();
        return text;
    }
}

internal class Probe : Behaviour
{
    public bool NotesHooks { get; init; }

    public Action? EachFrame { get; set; }

    public void Note(string what) => World.State<List<string>>().Add(what);

    protected override void OnCreate() => NoteHook("create");

    protected override void OnStart() => NoteHook("start");

    protected override void OnUpdate() => EachFrame?.Invoke();

    protected override void OnDestroy() => NoteHook("destroy");

    private void Secret() => Note("secret");

    private void NoteHook(string hook)
    {
        if (NotesHooks)
        {
            Note($"{hook}:{Node.Name}");
        }
    }
}
