namespace Corvale.Engine;

/// <summary>A clock that moves only when it is told to. It starts at 10:00 on 1 March 2027, Japan time.</summary>
public sealed class ManualClock(TimeZoneInfo? zone = null) : TimeProvider
{
    private static readonly TimeZoneInfo Japan = TimeZoneInfo.CreateCustomTimeZone("JST", TimeSpan.FromHours(9), "JST", "JST");

    private DateTimeOffset now = new(2027, 3, 1, 1, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = zone ?? Japan;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>Sets the clock to a time of its own zone.</summary>
    public void SetLocal(DateTime time) =>
        now = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(time, DateTimeKind.Unspecified), LocalTimeZone);

    public void Advance(TimeSpan span) => now += span;
}
