namespace Corvale.Game.Core;

/// <summary>Keeps its object, usually a particle effect, just behind a widget of the same panel.</summary>
public sealed class UISortBehavior : Behaviour
{
    public Widget? widgetInFrontOfMe { get; set; }

    protected override void OnLateUpdate()
    {
        if (widgetInFrontOfMe is { IsActive: true })
        {
            Node.Depth = DepthOf(widgetInFrontOfMe.Node) - 1;
        }
    }

    private static int DepthOf(Node? node) =>
        node is null ? 0 : node.Depth ?? (node.TryGet<Panel>()?.Depth is null ? DepthOf(node.Parent) : 0);
}
