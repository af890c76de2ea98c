using System.CommandLine;
using System.CommandLine.Invocation;
using Corvale.Workbench;

var line = new RootCommand("Tools for those who work on Corvale.")
{
    PlayCommand.Create(),
    CheckCommand.Create(),
    MonkeyCommand.Create(),
    SheetCommand.Create(),
    SheetsCommand.Create(),
    BenchCommand.Create(),
}.Parse(args is [] ? ["--help"] : args);

if (line.Action is ParseErrorAction)
{
    Console.Error.WriteLine(line.Errors[^1].Message);
    return 2;
}

try
{
    Fonts.Require();
    return line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception error) when (error is ContentException or MissingFontException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
