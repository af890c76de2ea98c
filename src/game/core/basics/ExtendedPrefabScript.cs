namespace Corvale.Game.Core;

/// <summary>A behaviour that keeps the tables its template names, and fills its labels from them.</summary>
public abstract class ExtendedPrefabScript : ExtendedMonoBehaviour
{
    private readonly Dictionary<string, string[,]> CsvData = [];

    /// <summary>The tables of this object. A <c>table</c> number below is a position in this list.</summary>
    public string[] CsvNameList { get; set; } = [];

    /// <summary>Loads the listed tables that are not loaded yet.</summary>
    public void CsvData_Load()
    {
        foreach (var name in CsvNameList.Where(name => name.Length > 0 && !CsvData.ContainsKey(name)))
        {
            CsvData[name] = LoadCSV(name, skipHeader: true);
        }
    }

    public void CsvData_DictionaryClear() => CsvData.Clear();

    /// <summary>A cell of the row that has this tag in column 0. With <paramref name="replace"/>, "@" breaks the line.</summary>
    public string GetCsvData(string table, string tag, int column, bool replace = true)
    {
        if (CsvData.TryGetValue(table, out var grid))
        {
            return CSVMethod._GetTextData_Row(grid, tag, column, searchColumn: 0, replace);
        }

        World.Report($"ERROR CSV LOAD >> CsvName[ {table} ] earchTag[ {tag} ]");
        return "";
    }

    public string CsvData_Get(string table, string tag, int column, bool replace = true) =>
        GetCsvData(table, tag, column, replace);

    public string CsvData_Get(int table, string tag, int column, bool replace = true) =>
        GetCsvData(CsvNameList[table], tag, column, replace);

    /// <summary>A cell as it is stored; empty while the table is not loaded.</summary>
    public string CsvData_Get(int table, int row, int column) =>
        CsvData.GetValueOrDefault(CsvNameList[table])?[row, column] ?? "";

    /// <summary>The number of rows, the header included; 0 while the table is not loaded.</summary>
    public int CsvData_GetLengthRow(int table) => CsvData.GetValueOrDefault(CsvNameList[table])?.GetLength(0) ?? 0;

    public void TextData_SetLabel(string path, string text) => TextData_SetLabel(Node, path, text);

    public void TextData_SetLabel(Node parent, string path, string text) =>
        parent.Child<Label>(path).Text = text.TextReplacement();

    public void CsvData_SetLabel(string path, int table, string tag, int column) =>
        CsvData_SetLabel(Node, path, table, tag, column);

    public void CsvData_SetLabel(string path, string table, string tag, int column) =>
        CsvData_SetLabel(Node, path, table, tag, column);

    public void CsvData_SetLabel(Node parent, string path, int table, string tag, int column) =>
        CsvData_SetLabel(parent, path, CsvNameList[table], tag, column);

    public void CsvData_SetLabel(Node parent, string path, string table, string tag, int column) =>
        TextData_SetLabel(parent, path, GetCsvData(table, tag, column));

    public void Object_Enable(string path, bool shown) => Object_Enable(Node, path, shown);

    public void Object_Enable(Node parent, string path, bool shown) => parent.Child(path).Shown = shown;

    // The listeners stay: a popup may destroy itself first and report afterwards.
    protected override void OnDestroy() => CsvData_DictionaryClear();
}

/// <summary>Tables for an object that has no other use for a script.</summary>
public sealed class CsvManager : ExtendedPrefabScript;
