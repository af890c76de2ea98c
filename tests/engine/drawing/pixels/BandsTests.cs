/*
 * Exercises the runner that splits a frame's work into numbered bands. The tests count how often
 * each band runs, watch which threads take part, throw from inside a band, and call the runner
 * from several threads together. Shared counters are changed by interlocked operations or under a
 * lock, because bands may overlap.
 */
namespace Corvale.Engine.Tests;

/// <summary>The frame's own threads must do every band once, and finish them all before the frame goes on.</summary>
public sealed class BandsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(64)]
    public void DoesEveryBandOnceAndWaitsForAll(int count)
    {
        for (var round = 0; round < 20; round++)
        {
            var done = new int[count];
            Bands.Run(count, band =>
            {
                // Bands last unequally long, band 6 spinning 6,000 times and band 7 not at all, so
                // a return before the slow ones end shows as a zero count.
                Thread.SpinWait(band % 7 * 1000);
                Interlocked.Increment(ref done[band]);
            });

            Assert.All(done, times => Assert.Equal(1, times));
        }
    }

    [Fact]
    public void SharesTheBandsOutAndPassesOnAFault()
    {
        var threads = new HashSet<int>();
        Bands.Run(Math.Min(Bands.Most, 8) * 4, _ =>
        {
            // The pause gives other threads time to take a band before one thread has done them
            // all.
            Thread.Sleep(2);
            lock (threads)
            {
                threads.Add(Environment.CurrentManagedThreadId);
            }
        });
        Assert.Equal(Bands.Most > 1, threads.Count > 1);

        var fault = Assert.Throws<AggregateException>(() => Bands.Run(8, band =>
        {
            if (band == 5)
            {
                throw new InvalidOperationException("band 5");
            }
        }));
        Assert.Equal("band 5", fault.InnerException!.Message);

        // A fault leaves the threads as they were.
        var after = 0;
        Bands.Run(8, _ => Interlocked.Increment(ref after));
        Assert.Equal(8, after);
    }

    [Fact]
    public void RunsFromSeveralThreadsAtOnce()
    {
        var sums = new long[4];
        Parallel.For(0, sums.Length, caller =>
        {
            for (var round = 0; round < 50; round++)
            {
                Bands.Run(16, band => Interlocked.Add(ref sums[caller], band));
            }
        });

        // Bands 0 to 15 add up to 120, so 50 rounds give each caller 6,000; a band lost or run for
        // another caller changes a sum.
        Assert.All(sums, sum => Assert.Equal(50 * (15 * 16 / 2), sum));
    }
}
