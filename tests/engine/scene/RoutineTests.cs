/*
 * Tests routines, which are iterators that yield the delay they want to wait, and calls timed by a
 * probe. Each test starts one on a fresh probe, runs the world for some seconds at 60 frames a
 * second, and compares the frame numbers or words noted along the way.
 */
namespace Corvale.Engine.Tests;

public class RoutineTests
{
    private readonly Probe probe = TestWorld.Spawn("<Node><Probe/></Node>").Get<Probe>();

    private World World => probe.World;

    [Fact]
    public void A_routine_runs_at_once_and_each_wait_takes_its_frames()
    {
        probe.Run(Steps());
        World.Run(3);

        // Half a second is 30 frames, the end of that frame is still 30, and one frame more makes
        // 31. The later call and the wait on it take 31, to 62. That call stops game time, yet a
        // real second still passes in 60 frames, to 122.
        Assert.Equal("0 30 30 31 62 122", World.TakeNotes());

        IEnumerable<Delay> Steps()
        {
            foreach (var delay in Delays())
            {
                probe.Note($"{World.Time.Frame}");
                yield return delay();
            }

            probe.Note($"{World.Time.Frame}");
        }

        // These are functions so that each delay is made when its turn comes; the later call would
        // otherwise be counted from the start.
        Func<Delay>[] Delays() =>
        [
            () => Delay.Seconds(0.5f),
            () => Delay.EndOfFrame,
            () => Delay.Frame,
            () => Delay.Until(probe.CallLater(0.5f, () => World.Time.Scale = 0)),
            () => Delay.RealSeconds(1),
        ];
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("hide")]
    [InlineData("remove")]
    public void A_stopped_routine_is_unwound_and_never_goes_on(string how)
    {
        var routine = probe.Run(Guarded());
        switch (how)
        {
            case "handle": routine.Stop(); break;
            case "name": probe.StopRoutine(nameof(Guarded)); break;
            case "hide": probe.Node.Shown = false; break;
            case "remove": probe.Remove(); break;
        }

        // With the node shown again and the one-second wait run past, a routine that was merely
        // paused would note that it went on.
        probe.Node.Shown = true;
        World.Run(2);

        Assert.Equal("unwound", World.TakeNotes());
    }

    [Fact]
    public void A_routine_that_destroys_its_object_finishes_the_step_and_no_more()
    {
        probe.Run(Steps());
        World.Run(1);

        Assert.Equal("after", World.TakeNotes());

        IEnumerable<Delay> Steps()
        {
            probe.Node.Destroy();
            probe.Note("after");
            yield return Delay.Frame;
            probe.Note("too late");
        }
    }

    [Fact]
    public void Repeating_calls_outlast_hiding_until_cancelled_by_name()
    {
        probe.CallRepeatedly(0.5f, 1, Tick);
        probe.Node.Shown = false;
        World.Run(2);
        // Ticks fall at frames 30 and 90; the next, due at 150, is cancelled at 120.
        probe.CancelCalls(nameof(Tick));
        World.Run(2);

        Assert.Equal("30 90", World.TakeNotes());
    }

    private void Tick() => probe.Note($"{World.Time.Frame}");

    private IEnumerable<Delay> Guarded()
    {
        try
        {
            yield return Delay.Seconds(1);
            probe.Note("went on");
        }
        finally
        {
            probe.Note("unwound");
        }
    }
}
