namespace Corvale.Workbench;

public sealed partial class Player
{
    /// <summary>The sounds that have been started. A walkthrough empties it before each step that acts.</summary>
    public List<SoundClip> SoundsStarted { get; } = [];

    /// <summary>The objects, hidden ones too, that have this name or whose path ends so. "(Clone)" may be left out.</summary>
    public IEnumerable<Node> Named(string name)
    {
        var names = name.Split('/');
        return World.Root.SelfAndDescendants().Where(node => EndsWith(node, names));
    }

    /// <summary>The first of the names, in their order, that a tap could reach now, found in one look over the scene.</summary>
    public string? FirstInReach(IReadOnlyList<string> names)
    {
        var paths = names.Select(name => name.Split('/')).ToArray();
        var found = new List<Node>?[paths.Length];
        foreach (var node in World.Root.SelfAndDescendants())
        {
            for (var index = 0; index < paths.Length; index++)
            {
                if (EndsWith(node, paths[index]))
                {
                    (found[index] ??= []).Add(node);
                }
            }
        }

        var first = Array.FindIndex(found, nodes => nodes is not null && nodes.Exists(CanTap));
        return first < 0 ? null : names[first];
    }

    /// <summary>Those of <see cref="Named"/> that are active, and neither faded out nor scaled to nothing.</summary>
    public IEnumerable<Node> Shown(string name) =>
        Named(name).Where(node => node.IsActive && !IsFadedOut(node) && node.ToScreen.GetDeterminant() != 0);

    public bool IsShown(string name) => Shown(name).Any();

    /// <summary>What the labels of the shown objects of this name say, and those inside them, without colour marks.</summary>
    public IEnumerable<string> Texts(string name) =>
        from label in Shown(name).SelectMany(node => node.AllBelow<Label>())
        where label.IsActive
        select label.Layout.PlainText;

    /// <summary>Waits until an observation holds, or until it does not.</summary>
    public void Expect(Func<Observation> observe, bool toHold = true) =>
        WaitUntil(() => observe().Holds == toHold, () => observe().Seen);

    /// <summary>Keeps the screen as a PNG file.</summary>
    public void Shot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Renderer.CapturePng(World));
    }

    private static bool IsFadedOut(Node? node) => node is not null && (node.Alpha == 0 || IsFadedOut(node.Parent));

    private static bool EndsWith(Node? node, ReadOnlySpan<string> names) =>
        names is not [.. var above, var last]
        || (node is not null && node.Name.StartsWith(last, StringComparison.Ordinal)
            && node.Name.AsSpan(last.Length) is "" or Template.CopySuffix && EndsWith(node.Parent, above));
}
