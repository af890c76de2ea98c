using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>Where a widget or tap area lies on the screen, with all that it inherits worked out.</summary>
/// <param name="Transform">From its object's space to the screen.</param>
/// <param name="Alpha">The product of the alphas from the top level down to its object.</param>
/// <param name="Clip">The part of the screen that its panels leave open; null when none of them clips.</param>
public readonly record struct Placement<T>(T Item, Matrix3x2 Transform, float Alpha, Rect? Clip, Layer Layer)
{
    // Enums are kept as numbers here and in the rank: code compiled ahead boxes them to compare them, and these are compared
    // for every widget of every frame.
    private readonly int layer = (int)Layer;

    public Layer Layer { get => (Layer)layer; init => layer = (int)value; }

    internal (int Layer, int PanelDepth, int Depth, int TreeOrder) Rank { get; init; }
}

/// <summary>Puts the active behaviours of one type in order from back to front. Drawing and taps both go by it.</summary>
internal sealed class Arrangement<T> where T : Behaviour
{
    private static readonly Comparison<Placement<T>> BackToFront = (a, b) => a.Rank.CompareTo(b.Rank);

    private readonly List<Placement<T>> placements = [];

    /// <summary>Whether a branch may hold anything of the type; null looks through every shown one.</summary>
    private readonly Func<Node, bool>? mayHold;

    public Arrangement(Func<Node, bool>? mayHold = null) => this.mayHold = mayHold;

    /// <summary>As the last <see cref="Arrange"/> left it.</summary>
    public ReadOnlySpan<Placement<T>> Current => CollectionsMarshal.AsSpan(placements);

    public ReadOnlySpan<Placement<T>> Of(Node root)
    {
        Arrange(root);
        return Current;
    }

    public void Arrange(Node root)
    {
        placements.Clear();
        Visit(root, new Inherited(Matrix3x2.Identity, Alpha: 1, Clip: null, Layer.Interface, PanelDepth: 0, Depth: 0));
        placements.Sort(BackToFront);
    }

    private void Visit(Node node, in Inherited above)
    {
        var here = above.Into(node);
        foreach (var behaviour in node.Behaviours)
        {
            if (behaviour is T { IsActive: true } item)
            {
                placements.Add(new Placement<T>(item, here.Transform, here.Alpha, here.Clip, here.Layer)
                {
                    Rank = ((int)here.Layer, here.PanelDepth, here.Depth, placements.Count),
                });
            }
        }

        foreach (var child in node.Children)
        {
            if (child.Shown && (mayHold is null || mayHold(child)))
            {
                Visit(child, here);
            }
        }
    }

    private readonly record struct Inherited(Matrix3x2 Transform, float Alpha, Rect? Clip, Layer Layer, int PanelDepth, int Depth)
    {
        public Inherited Into(Node node)
        {
            var transform = node.ToParent * Transform;
            var panel = node.TryGet<Panel>() is { Enabled: true } found ? found : null;
            var clip = panel?.ClipBounds?.Transformed(transform) is { } window ? Clip?.Intersect(window) ?? window : Clip;

            // A panel with a depth of its own starts a fresh order.
            var depth = node.Depth ?? (panel?.Depth is null ? Depth : 0);
            return new Inherited(transform, Alpha * node.Alpha, clip, node.Layer ?? Layer, panel?.Depth ?? PanelDepth, depth);
        }
    }
}
