namespace Corvale.Engine.Tests;

public sealed class ShortTurnsTests
{
    [Fact]
    public void OnLinuxTheCallingThreadAloneGetsTheShortSlice()
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.False(ShortTurns.Ask());
            return;
        }

        // On threads of their own, so that the test host's keep theirs.
        var (granted, asked, other) = (false, 0UL, 0UL);
        var asking = new Thread(() => (granted, asked) = (ShortTurns.Ask(), Slice()));
        var watching = new Thread(() => other = Slice());
        asking.Start();
        asking.Join();
        watching.Start();
        watching.Join();
        Assert.True(granted);
        Assert.Equal(ShortTurns.SliceNanoseconds, asked);
        Assert.NotEqual(ShortTurns.SliceNanoseconds, other);
    }

    [Fact]
    public void OnLinuxAThreadCanBeGivenThemByAnother()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Of a thread that is already running, as the runtime's and the pool's are when the game asks for all of them.
        var (asked, id, slice) = (new ManualResetEventSlim(), 0L, 0UL);
        var running = new Thread(() =>
        {
            id = long.Parse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget!), System.Globalization.CultureInfo.InvariantCulture);
            asked.Wait();
            slice = Slice();
        });
        running.Start();
        SpinWait.SpinUntil(() => Volatile.Read(ref id) != 0, TimeSpan.FromSeconds(30));
        Assert.True(ShortTurns.AskFor(id));
        asked.Set();
        running.Join();
        Assert.Equal(ShortTurns.SliceNanoseconds, slice);
    }

    /// <summary>What the scheduler says of the calling thread.</summary>
    private static ulong Slice() => File.ReadLines("/proc/thread-self/sched")
        .Where(line => line.StartsWith("se.slice", StringComparison.Ordinal))
        .Select(line => ulong.Parse(line.Split(':')[1].Trim(), System.Globalization.CultureInfo.InvariantCulture))
        .Single();
}
