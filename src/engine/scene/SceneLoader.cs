namespace Corvale.Engine;

/// <summary>Changes scenes. A load is only noted when asked for, and happens at the start of the next frame.</summary>
public sealed class SceneLoader
{
    public const string Folder = "Scenes/";

    private readonly World world;
    private string? pending;
    private Action? beforeNextLoad;

    internal SceneLoader(World world) => this.world = world;

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public string Current { get; private set; } = "";

    /// <summary>A scene has been asked for, which the next frame will load.</summary>
    public bool IsLoadDue => pending is not null;

    public void Load(string name) => pending = name;

    public void Load(int position) => Load(world.Options.SceneOrder[position]);

    /// <summary>
    /// Has work done as the next scene is about to be assembled, in the frame that loads it: what the last scene left behind
    /// is gone by then, and that frame is a long one anyway.
    /// </summary>
    public void BeforeNextLoad(Action work) => beforeNextLoad = work;

    internal void LoadPending()
    {
        if (pending is not { } name)
        {
            return;
        }

        pending = null;
        var work = beforeNextLoad;
        beforeNextLoad = null;
        work?.Invoke();
        try
        {
            // Assembled first, so that a scene that cannot be built leaves the old one standing.
            var scene = world.Content.Template(Folder + name).Assemble(world);
            Replace(name, scene);
        }
        catch (ContentException fault) when (world.Survives(fault))
        {
        }
    }

    private void Replace(string name, Node scene)
    {
        foreach (var node in world.Root.Children.Where(node => !node.IsKeptAcrossScenes))
        {
            node.Destroy();
        }

        Current = name;
        var behaviours = scene.AllBelow<Behaviour>().ToList();
        foreach (var node in scene.Children)
        {
            node.Parent = world.Root;
        }

        behaviours.ForEach(behaviour => behaviour.Create());
    }
}
