using System.Diagnostics;

namespace Corvale.Engine;

/// <summary>
/// How long a thread has stood waiting on the game's other threads, by what it waited for: for telling why a frame came
/// late. Only the waits that a frame can meet are counted, at two readings of the clock each when one happens.
/// </summary>
/// <param name="Making">For something made from content that another thread was making.</param>
/// <param name="Pictures">For pixels, or for drawing commands, being made on the shared pool.</param>
/// <param name="Bands">For the helpers that draw bands of the frame's rows to finish theirs.</param>
public readonly record struct Waits(TimeSpan Making, TimeSpan Pictures, TimeSpan Bands)
{
    [ThreadStatic]
    private static Waits ofThisThread;

    /// <summary>All that the calling thread has waited since it began.</summary>
    public static Waits OfThisThread => ofThisThread;

    public TimeSpan Total => Making + Pictures + Bands;

    public static Waits operator -(Waits later, Waits earlier) =>
        new(later.Making - earlier.Making, later.Pictures - earlier.Pictures, later.Bands - earlier.Bands);

    /// <param name="since">When the wait began, as a stopwatch's timestamp.</param>
    internal static void ForMaking(long since) =>
        ofThisThread = ofThisThread with { Making = ofThisThread.Making + Stopwatch.GetElapsedTime(since) };

    /// <inheritdoc cref="ForMaking"/>
    internal static void ForPictures(long since) =>
        ofThisThread = ofThisThread with { Pictures = ofThisThread.Pictures + Stopwatch.GetElapsedTime(since) };

    /// <summary>The result of pictures being made on the shared pool, counting the wait if they are not made yet.</summary>
    internal static T ForPictures<T>(Task<T> making)
    {
        if (making.IsCompleted)
        {
            return making.GetAwaiter().GetResult();
        }

        var since = Stopwatch.GetTimestamp();
        try
        {
            return making.GetAwaiter().GetResult();
        }
        finally
        {
            ForPictures(since);
        }
    }

    /// <inheritdoc cref="ForMaking"/>
    internal static void ForBands(long since) =>
        ofThisThread = ofThisThread with { Bands = ofThisThread.Bands + Stopwatch.GetElapsedTime(since) };
}
