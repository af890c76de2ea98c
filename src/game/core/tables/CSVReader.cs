using System.Text.RegularExpressions;

namespace Corvale.Game.Core;

/// <summary>Reads a table that has a header row into one dictionary for each row, keyed by the header's texts.</summary>
public static partial class CSVReader
{
    private const char TRIM_CHARS = '"';

    /// <summary>A comma outside quotes, or any run of tabs.</summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*(?![^"]*"))|\t+""")]
    private static partial Regex SPLIT_RE { get; }

    [GeneratedRegex(@"\r\n|\n\r|\n|\r")]
    private static partial Regex LINE_SPLIT_RE { get; }

    /// <summary>
    /// Rows whose first field is empty are left out. Values lose their quotes and backslashes; "@" breaks the line.
    /// </summary>
    public static List<Dictionary<string, string>> Read(string path) => Parse(CSVMethod.LoadTextFromPath(path));

    public static List<Dictionary<string, string>> Read(ContentFile file) => Parse(file.ReadText());

    /// <summary>A two-column table as a map from its first column to its second, as they are written.</summary>
    public static Dictionary<string, string> ReadArrayTwoWayHorizontal(string path)
    {
        var grid = CSVMethod.CSVLoad(path, skipHeader: false);
        return LastWins(DataRows(grid).Select(row => (grid[row, 0], grid[row, 1])));
    }

    /// <summary>The rows of a grid whose row 0 is the header.</summary>
    public static List<Dictionary<string, string>> ReadFromArray(string[,] grid) =>
    [
        .. from row in DataRows(grid)
           select LastWins(Enumerable.Range(0, grid.GetLength(1)).Select(column => (grid[0, column], grid[row, column]))),
    ];

    private static List<Dictionary<string, string>> Parse(string text)
    {
        var lines = LINE_SPLIT_RE.Split(text).Select(line => SPLIT_RE.Split(line)).ToList();
        var rows = lines.Skip(1).Where(fields => fields[0].Length > 0);
        return [.. rows.Select(fields => LastWins(lines[0].Zip(fields.Select(Clean))))];
    }

    private static string Clean(string field) => field.Trim(TRIM_CHARS).Replace("\\", "").TextReplacement();

    private static IEnumerable<int> DataRows(string[,] grid) => Enumerable.Range(0, grid.GetLength(0)).Skip(1);

    private static Dictionary<string, string> LastWins(IEnumerable<(string Key, string Value)> pairs)
    {
        var map = new Dictionary<string, string>();
        foreach (var (key, value) in pairs)
        {
            map[key] = value;
        }

        return map;
    }
}
