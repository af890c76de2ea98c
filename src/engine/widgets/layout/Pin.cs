namespace Corvale.Engine;

/// <summary>
/// Measures its object's <c>at</c> from an edge or corner of the nearest widget above it, once, when the template is
/// assembled. So a frame that is given another size takes its title and buttons along.
/// </summary>
public sealed class Pin : Behaviour, IAssembled
{
    public required Pivot To { get; init; }

    void IAssembled.OnAssembled(Node owner)
    {
        var frame = owner.Parent?.Nearest<Widget>()?.Bounds ?? Screen.Bounds;
        owner.Position += frame.Centre + new Vector2((int)To % 3 - 1, 1 - (int)To / 3) * frame.Size / 2;
    }
}
