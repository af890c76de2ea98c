namespace Corvale.Engine.Tests;

public sealed class PacerTests
{
    private const double Step = 1.0 / GameTime.StepsPerSecond;

    public static TheoryData<double, int, int> Stalls => new()
    {
        // Seconds since the start, the steps then due, and the milliseconds until the next.
        { 0, 1, 17 },
        { 0.5 * Step, 1, 9 },
        { 2.5 * Step, 3, 9 },
        // A stall is made up for by six steps at most, and the next is due a step after the last of them.
        { 1, 6, 9 },
    };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void TakesTheStepsDueAndNoMoreThanSixAfterAStall(double seconds, int due, int untilNext)
    {
        var now = TimeSpan.Zero;
        var pacer = new Pacer(() => now);
        now = TimeSpan.FromSeconds(seconds);
        Assert.Equal(due, pacer.TakeDueSteps());
        Assert.Equal(0, pacer.TakeDueSteps());
        Assert.Equal(untilNext, pacer.MillisecondsUntilDue);
    }

    [Fact]
    public void AfterAPauseTheNextStepIsDueAtOnceAndThePauseIsNotMadeUp()
    {
        var now = TimeSpan.Zero;
        var pacer = new Pacer(() => now);
        Assert.Equal(1, pacer.TakeDueSteps());
        now = TimeSpan.FromSeconds(10);
        pacer.Resume();
        Assert.Equal(0, pacer.MillisecondsUntilDue);
        Assert.Equal(1, pacer.TakeDueSteps());
        Assert.Equal(17, pacer.MillisecondsUntilDue);
    }
}
