using System.CommandLine;

namespace Corvale.Workbench;

internal static class BenchCommand
{
    public static Command Create()
    {
        var command = new Command("bench", "Print frame times, allocation, loading times and memory.");
        command.SetAction(_ => Benchmark.Run(GameContent.Installed.Library, Console.Out));
        return command;
    }
}
