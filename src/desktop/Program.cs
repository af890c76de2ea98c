using System.CommandLine;
using System.CommandLine.Invocation;
using Corvale.Desktop;

NativeHeap.KeepLean();

// These are the longest parts of the start, so they are set going first, before the command line is read.
_ = Renderer.WarmUpFirstFrame();
var reading = Launcher.ReadAhead();

var data = new Option<string>("--data") { HelpName = "DIR", Description = "Keep the save in this folder." };
var cpu = new Option<bool>("--cpu") { Description = "Draw without the graphics card." };
var server = new Option<string>("--server") { HelpName = "URL", Description = "Use this server for downloads and backups." };
var timeServer = new Option<string>("--time-server") { HelpName = "HOST[:PORT]", Description = "Use this server's clock." };

var command = new RootCommand("Corvale, an escape-and-mystery adventure.") { data, cpu, server, timeServer };
command.SetAction(line =>
{
    Launcher Launch(bool useCpu) => new(reading, line.GetValue(data), useCpu, line.GetValue(server), line.GetValue(timeServer));
    try
    {
        return Launch(line.GetValue(cpu)).Run();
    }
    catch (StartingAgainOnCpu)
    {
        // The save and the display have been let go of. Should the program fail to start again, this one draws on the CPU.
        StartingAgainOnCpu.Begin();
        return Launch(useCpu: true).Run();
    }
});

var parsed = command.Parse(args);
if (parsed.Action is ParseErrorAction)
{
    Console.Error.WriteLine(parsed.Errors[0].Message);
    return 2;
}

return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
