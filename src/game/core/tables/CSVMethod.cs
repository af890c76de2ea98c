namespace Corvale.Game.Core;

/// <summary>
/// Reads a table into a grid of cells, [row, column], and finds cells by tag. A cell that the table leaves unfilled is empty,
/// and an empty tag finds nothing. A missing table or row is reported, and reads as empty.
/// </summary>
public static partial class CSVMethod
{
    public static string LoadTextFromPath(string path) => ReadFile_Resources(path);

    /// <summary>The text of a table of the content.</summary>
    public static string ReadFile_Resources(string path)
    {
        var file = World.Current.Content.Find($"{path}.csv");
        if (file is null)
        {
            World.Current.Report($"there is no table \"{path}\"");
        }

        return file?.ReadText() ?? "";
    }

    public static string[,] CSVLoad(string path, bool skipHeader) => SplitCsvGrid(LoadTextFromPath(path), skipHeader);

    public static string[,] CSVLoad(ContentFile file, bool skipHeader) => SplitCsvGrid(file.ReadText(), skipHeader);

    /// <summary>
    /// The first row sets the width and the separator: tabs if it has one, else commas. Blank lines vanish and quotes mean
    /// nothing. A skipped header keeps its place as an empty row, so row numbers are the same either way.
    /// </summary>
    /// <exception cref="ContentException">A row is wider than the first.</exception>
    public static string[,] SplitCsvGrid(string text, bool skipHeader)
    {
        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines is not [var header, ..])
        {
            return new string[0, 0];
        }

        var separator = header.Contains('\t') ? '\t' : ',';
        var width = header.AsSpan().Count(separator) + 1;
        var grid = new string[lines.Length, width];
        foreach (var (row, line) in lines.Index())
        {
            var fields = skipHeader && row == 0 ? [] : line.Split(separator);
            if (fields.Length > width)
            {
                throw new ContentException($"the table row \"{line}\" has more than its table's {width} cells");
            }

            for (var column = 0; column < width; column++)
            {
                grid[row, column] = column < fields.Length ? fields[column] : "";
            }
        }

        return grid;
    }

    /// <summary>The first row that has the tag in the given column, or -1.</summary>
    public static int _GetIndex_Row(string[,] grid, string tag, int searchColumn = 0) =>
        IndexOf(tag, grid.GetLength(0), row => grid[row, searchColumn]);

    /// <summary>The first column that has the tag in the given row, or -1.</summary>
    public static int _GetIndex_Column(string[,] grid, string tag, int searchRow = 0) =>
        IndexOf(tag, grid.GetLength(1), column => grid[searchRow, column]);

    /// <summary>A cell of the row that has the tag. With <paramref name="replace"/>, "@" breaks the line.</summary>
    public static string _GetTextData_Row(string[,] grid, string tag, int column, int searchColumn = 0, bool replace = true)
    {
        var row = _GetIndex_Row(grid, tag, searchColumn);
        return ErrorCheck_SearchTag(row, tag) ? Cell(grid[row, column], replace) : "";
    }

    /// <summary>A cell of the column that has the tag. With <paramref name="replace"/>, "@" breaks the line.</summary>
    public static string _GetTextData_Column(string[,] grid, string tag, int row, int searchRow = 0, bool replace = true)
    {
        var column = _GetIndex_Column(grid, tag, searchRow);
        return ErrorCheck_SearchTag(column, tag) ? Cell(grid[row, column], replace) : "";
    }

    /// <summary>The text with a line break for every <paramref name="marker"/>.</summary>
    public static string _TextReplacement(string text, string marker) => text.Replace(marker, "\n");

    public static string[] _TextSplit(string text, char separator) => text.Split(separator);

    /// <summary>Whether the index lies inside a table of this length; it is reported if not.</summary>
    public static bool ErrorCheck_SearchIndex(int length, int index) =>
        (index >= 0 && index < length) || Missing($"Missing SearchIndex [ {index} ]");

    /// <summary>Whether the search for a tag found it; it is reported if not.</summary>
    public static bool ErrorCheck_SearchTag(int index, string tag) => index != -1 || Missing($"Missing SearchTag [ {tag} ]");

    public static string GetFolderName(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

    private static string Cell(string text, bool replace) => replace ? text.TextReplacement() : text;

    private static int IndexOf(string tag, int count, Func<int, string> cell) =>
        tag.Length == 0 ? -1 : Enumerable.Range(0, count).FirstOrDefault(index => cell(index) == tag, -1);

    private static bool Missing(string problem)
    {
        World.Current.Report(problem);
        return false;
    }
}
