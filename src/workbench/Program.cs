/*
 * Parses the arguments into a subcommand, runs it and turns the outcome into an exit status.
 * Arguments that do not parse give 2, the exceptions caught below give 1, and otherwise the
 * command's own result counts. Around commands other than bench, measured extents are read before
 * and written after.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using Corvale.Workbench;

NativeHeap.KeepLean();

var line = new RootCommand("Tools for those who work on Corvale.")
{
    PlayCommand.Create(),
    CheckCommand.Create(),
    MonkeyCommand.Create(),
    SheetCommand.Create(),
    SheetsCommand.Create(),
    BenchCommand.Create(),
    FirstFrameCommand.Create(),
}.Parse(args is [] ? ["--help"] : args);

if (line.Action is ParseErrorAction)
{
    Console.Error.WriteLine(line.Errors[^1].Message);
    return 2;
}

string? extents = null;
try
{
    Fonts.Require();

    // A benchmark measures what players get, who parse every picture that they see.
    if (line.CommandResult.Command.Name != "bench")
    {
        // Set before the read, so that the finally block also writes after a failed read or
        // command.
        extents = Path.Combine(ContentFolder.Locate(), "..", "artifacts", "measured-extents");
        MeasuredExtents.ReadFrom(extents);
    }

    return line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception error) when (error is ContentException or MissingFontException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
finally
{
    if (extents is not null)
    {
        MeasuredExtents.WriteTo(extents);
    }
}
