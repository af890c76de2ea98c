namespace Corvale.Game.Core;

/// <summary>Tables by name, in the game's language.</summary>
public static class MyExtensions
{
    public static List<Dictionary<string, string>> LoadCSVToListDictionary(string name) =>
        CSVReader.Read(GlobalData.GetCSVResource + name);

    public static Dictionary<string, string> LoadCSVToDictionary(string name) =>
        CSVReader.ReadArrayTwoWayHorizontal(GlobalData.GetCSVResource + name);

    /// <summary>The text with a line break for every marker. A cell cannot hold a line break, so tables write "@".</summary>
    public static string TextReplacement(this string text, char marker = '@') => text.Replace(marker, '\n');
}
