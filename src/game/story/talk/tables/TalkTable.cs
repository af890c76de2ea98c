namespace Corvale.Game.Story;

/// <summary>The rows of one talk table, and the index that finds them by their tags.</summary>
public sealed class TalkTable
{
    public const string CommonName = "TalkCommon";

    private readonly List<TalkRow> rows = [];
    private readonly Dictionary<string, int> keys = [];

    /// <param name="grid">The table's cells; row 0 is the header.</param>
    /// <exception cref="ContentException">The table lacks columns, or a key comes twice.</exception>
    public TalkTable(string name, string[,] grid)
    {
        Name = name;
        var block = "";
        for (var index = 1; index < grid.GetLength(0); index++)
        {
            var row = ReadRow(grid, index);
            rows.Add(row);
            block = row.StartsBlock ? row.Tag : block;

            // Every block has its "EN", so the key of such a row includes the block.
            var key = row.Tag is ['E', _] ? row.Tag + block : row.Tag;
            if (key.Length > 0 && !keys.TryAdd(key, index))
            {
                throw Fault(index, $"the key \"{key}\" is on line {keys[key] + 1} already");
            }
        }
    }

    public string Name { get; }

    public IReadOnlyList<TalkRow> Rows => rows;

    /// <summary>The number of the row that each key stands for.</summary>
    public IReadOnlyDictionary<string, int> Keys => keys;

    /// <param name="index">Counted from 1.</param>
    public TalkRow this[int index] =>
        index >= 1 && index <= rows.Count ? rows[index - 1] : throw Fault(rows.Count, "the talk runs past the end of the table");

    public static string NameOf(string stage) => StageScripts.IsSideStory(stage) ? $"SubStory/{stage}" : $"MainStory/{stage}";

    /// <summary>The keys that can answer a tag, best first.</summary>
    /// <param name="item">The item that is being shown to somebody, if any.</param>
    public static List<string> Candidates(string tag, string item)
    {
        if (!tag.Contains("TeijiTansaku") || TalkRow.Begins(tag, "EN"))
        {
            return [tag, tag.Replace("SA_", "SE_")];
        }

        // The item comes last in the tag, so its place is known even when the selection has been cleared.
        var wrong = (item.Length > 0 && tag.Contains(item) ? tag.Replace(item, "") : tag[..(tag.LastIndexOf('-') + 1)]) + "Wrong";
        return [tag, $"EN{tag}", wrong, $"EN{wrong}"];
    }

    internal ContentException Lacks(string tag) => new($"{Name} has no row tagged \"{tag}\"");

    private TalkRow ReadRow(string[,] grid, int index)
    {
        var cells = Enumerable.Range(0, grid.GetLength(1)).Select(column => grid[index, column]).ToArray();
        return cells.Length == TalkRow.CellCount
            ? new TalkRow(index, cells)
            : throw Fault(index, $"a row needs {TalkRow.CellCount} cells, and this one has {cells.Length}");
    }

    private ContentException Fault(int index, string problem) => new(new SourceLine(Name, index + 1), problem);
}
