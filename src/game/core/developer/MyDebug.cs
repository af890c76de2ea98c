using System.Globalization;

namespace Corvale.Game.Core;

/// <summary>What a developer's ad-hoc logging keeps, for one game.</summary>
public sealed class MyLibDebug
{
    public bool ViewLogFlg { get; set; } = true;

    /// <summary>A file has been exported in this run, so the next export appends.</summary>
    public bool FileOverride { get; set; }

    public List<string> ListData { get; } = [];

    /// <summary>When the running measurement began.</summary>
    public DateTimeOffset D_time { get; set; }
}

/// <summary>Aids for hunting a fault. What they write goes to the device's log.</summary>
public static class MyDebug
{
    private static MyLibDebug State => World.Current.State<MyLibDebug>();

    private static Device Device => World.Current.Device;

    /// <summary>A value as log text. The colour says how it is meant; the log itself is plain.</summary>
    public static class LogColor
    {
        public static string Red(object? value) => CustomDebagLog(value);

        public static string White(object? value) => CustomDebagLog(value);

        public static string Green(object? value) => CustomDebagLog(value);

        public static string Yellow(object? value) => CustomDebagLog(value);

        public static string Blue(object? value) => CustomDebagLog(value);

        private static string CustomDebagLog(object? value) => State.ViewLogFlg ? FormattableString.Invariant($"{value}") : "";
    }

    /// <summary>Times what happens between its two calls.</summary>
    public static class Examine
    {
        public static void Start(string what)
        {
            Device.Log(LogColor.Red($"Elapsed Starttime[ {what} ]"));
            State.D_time = Device.Clock.GetUtcNow();
        }

        public static void End(string what)
        {
            var elapsed = (Device.Clock.GetUtcNow() - State.D_time).TotalMilliseconds.ToString(CultureInfo.InvariantCulture);
            Device.Log(LogColor.Red($"Elapsed Endtime[ {what} ] >> {elapsed} ms"));
        }
    }

    public static class OutputDebugFile
    {
        public static void AddLogData(string line) => State.ListData.Add(line);

        public static void ClearLogData() => State.ListData.Clear();

        /// <summary>Ends a batch of lines. They are dropped: only <see cref="DataExport_Text"/> writes a file.</summary>
        public static void Push_OutputLogData() => ClearLogData();

        /// <summary>Does nothing, so that a call that was left in the code leaves no file on a player's disk.</summary>
        public static void OutputLogFile(params string[] lines) { }

        /// <summary>Writes lines to a file. The first export of a run replaces the file, and later ones append.</summary>
        public static void DataExport_Text(string path, IEnumerable<string> lines)
        {
            Device.DeveloperFiles.WriteLines(path, lines, append: State.FileOverride);
            State.FileOverride = true;
        }

        /// <summary>The lines as a dated block, ready for a log.</summary>
        public static string[] SetText_DebugLog(IEnumerable<string> lines)
        {
            var header = FormattableString.Invariant($"====== DebugLog Day&Time[ {Device.LocalNow:s} ] ======");
            return State.ViewLogFlg ? [header, .. lines, new string('=', header.Length), "", ""] : [];
        }
    }
}
