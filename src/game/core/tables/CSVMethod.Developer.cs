namespace Corvale.Game.Core;

// For whoever is working on a table. The game itself calls none of this.
public static partial class CSVMethod
{
    private static Device Device => World.Current.Device;

    /// <summary>The text of a draft that lies outside the content; empty, and logged, if it cannot be had.</summary>
    public static string ReadFile_LocalPath(string path)
    {
        var file = $"{DraftsFolder()}/VelkoDebugResources/{path}.csv";
        return ReadOutside(file, ifMissing: $"ReadFile_LocalPath Not FilePath >> {file}");
    }

    /// <summary>Tables are not read from an editor's project, so there is never a grid.</summary>
    public static string[,]? CSVLoad_AssetLoad(string path, bool skipHeader) => null;

    /// <summary>Writes every cell of a grid to the log.</summary>
    public static void CSVLoad_ConsoleViewDebug(string name, string[,] grid, bool wanted = true)
    {
        if (wanted)
        {
            List<string> lines = ["", "************ CSVLoadData_START *************", $"[[[ fileName : {name} ]]]"];
            grid.EachWithIndex((cell, row, column) => lines.Add($"grid[{row}][{column}]{cell}"));
            Device.Log(string.Join('\n', [.. lines, "************ CSVLoadData_END *************", ""]));
        }
    }

    // A team keeps one list of everybody's folders, and the first that exists on this machine counts.
    private static string DraftsFolder()
    {
        var files = Device.DeveloperFiles;
        var list = $"{files.HomeFolder}/CustomURLPath.txt";
        return ReadOutside(list, ifMissing: $"mCustomURLpath Not FilePath >>{list}")
            .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(files.HasFolder, files.HomeFolder);
    }

    private static string ReadOutside(string file, string ifMissing)
    {
        try
        {
            if (Device.DeveloperFiles.ReadText(file) is { } text)
            {
                return text;
            }

            Device.Log(ifMissing);
        }
        catch (IOException)
        {
            Device.Log($"ReadFile was not found!!{file}");
        }

        return "";
    }
}
