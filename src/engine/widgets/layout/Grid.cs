namespace Corvale.Engine;

/// <summary>Puts the shown children of its object in cells of one size, row by row, when it starts and when asked.</summary>
public sealed class Grid : Behaviour
{
    public Vector2 Cell { get; set; }

    /// <summary>0 puts all children in one row.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Centres each row on the object. Otherwise the first cell lies on it.</summary>
    public bool Centred { get; set; }

    public void Arrange()
    {
        var children = Node.Children.Where(child => child.Shown);
        foreach (var (row, cells) in children.Chunk(Columns > 0 ? Columns : int.MaxValue).Index())
        {
            var first = Centred ? (1 - cells.Length) / 2f : 0;
            foreach (var (column, child) in cells.Index())
            {
                child.Position = new Vector2(first + column, -row) * Cell;
            }
        }
    }

    protected override void OnStart() => Arrange();
}
