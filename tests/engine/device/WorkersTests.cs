using System.Globalization;

namespace Corvale.Engine.Tests;

public sealed class WorkersTests
{
    /// <summary>On a busy machine, a frame that waits for a core behind the pictures being made would come late.</summary>
    [Fact]
    public async Task Hints_are_read_at_a_lower_priority_than_the_program_runs_at()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux lets a thread lower its own priority.");
        var hinted = -1;

        await Workers.Threads.Hint(() => hinted = NicenessOf("thread-self"))
            .WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);

        // The program's first thread; the test's own may be one of the pool's that has stood back already.
        Assert.True(hinted > NicenessOf("self"), $"{hinted}");
    }

    // The niceness is the seventeenth field after the thread's name, which is in brackets and may hold spaces.
    private static int NicenessOf(string thread)
    {
        var stat = File.ReadAllText($"/proc/{thread}/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture);
    }
}
