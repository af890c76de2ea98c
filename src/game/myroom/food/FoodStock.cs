using System.Globalization;

namespace Corvale.Game.MyRoom;

/// <summary>What is saved of the foods in the room: how many lie there of each kind, and when the last one appeared.</summary>
public static class FoodStock
{
    /// <summary>Kinds count from 1: N, R and SR.</summary>
    public const int Kinds = 3;

    public static int Total => Enumerable.Range(1, Kinds).Sum(Count);

    private static PPManager Save => PPManager.instance;

    public static int Count(int kind) => Math.Max(Save.GetInt($"Food{kind}"), 0);

    public static void Add(int kind, int change) => Save.SetInt($"Food{kind}", Count(kind) + change, autosave: true);

    public static void NoteAppearance(DateTime now) =>
        Save.SetString(PPKey.LastFoorAppearTime, now.Ticks.ToString(CultureInfo.InvariantCulture), autosave: true);

    /// <summary>Whole seconds; 0 if the clock has been turned back, and null if no food has appeared yet.</summary>
    public static long? SecondsSinceLast(DateTime now) =>
        long.TryParse(Save.GetString(PPKey.LastFoorAppearTime), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            ? Math.Max((now.Ticks - ticks) / TimeSpan.TicksPerSecond, 0)
            : null;
}
