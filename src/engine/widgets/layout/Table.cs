namespace Corvale.Engine;

/// <summary>Stacks the shown children of its object downwards from it, each as tall as its widgets, when it starts and when asked.</summary>
public sealed class Table : Behaviour
{
    public float Spacing { get; set; }

    public void Arrange()
    {
        var top = 0f;
        foreach (var child in Node.Children)
        {
            if (child.Shown && child.ContentBounds()?.Transformed(child.ToParent) is { } covered)
            {
                child.Y += top - covered.Max.Y;
                top -= covered.Size.Y + Spacing;
            }
        }
    }

    protected override void OnStart() => Arrange();
}
