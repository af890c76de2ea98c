/*
 * Starts this same test assembly as a second process, kills it within about 80 ms of its first
 * output, and opens the settings it left. The module initializer turns the child into a writer
 * before any test runs there, told by an environment variable that carries the folder. The rounds
 * share that folder, so the generation found may never fall.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Corvale.Engine.Tests;

public class KilledWhileSavingTests
{
    private const string VictimFolder = "CORVALE_TEST_SAVE_FOREVER";
    private const int Keys = 200;

    [Fact]
    public void A_process_killed_at_any_moment_leaves_a_whole_save()
    {
        using var folder = new TemporaryFolder();
        var reached = 0;
        // Rounds go on past 25, up to 200, while no kill has yet come after a finished save.
        for (var round = 0; round < 25 || (reached == 0 && round < 200); round++)
        {
            var start = new ProcessStartInfo("dotnet", [GetType().Assembly.Location]) { RedirectStandardOutput = true };
            start.Environment[VictimFolder] = folder.Path;
            using var victim = Process.Start(start)!;
            Assert.Equal("saving", victim.StandardOutput.ReadLine());
            Thread.Sleep(Random.Shared.Next(80));
            victim.Kill();
            // The child must be gone before the store is opened, as a folder still in use is
            // refused.
            victim.WaitForExit();

            using var store = SettingsStore.Open(folder.Path);
            Assert.Null(store.TakeNotice());
            Assert.InRange(store.GetInt("generation"), reached, int.MaxValue);
            reached = store.GetInt("generation");
            Assert.Equal(reached > 0 ? Keys : 0, store.Entries.Count(entry => entry.Value.Text == TextOf(reached)));
        }

        Assert.NotEqual(0, reached);
    }

    /// <summary>Turns this test program into the victim when it is started as one.</summary>
    [ModuleInitializer]
    internal static void SaveUntilKilled()
    {
        if (Environment.GetEnvironmentVariable(VictimFolder) is not { } folder)
        {
            return;
        }

        var store = SettingsStore.Open(folder);
        Console.WriteLine("saving");
        for (var age = Stopwatch.StartNew(); age.Elapsed.TotalMinutes < 1; Thread.Sleep(1))
        {
            var generation = store.GetInt("generation") + 1;
            var text = TextOf(generation);
            store.SetInt("generation", generation);
            for (var key = 0; key < Keys; key++)
            {
                store.SetString($"key{key}", text);
                // The frame is unfinished at this flush, so a store that wrote at once would leave
                // keys of two generations, which the count after the kill would catch.
                store.Flush();
            }

            store.EndFrame();
        }

        Environment.Exit(1);
    }

    private static string TextOf(int generation) => $"{generation}".PadRight(2000, '.');
}
