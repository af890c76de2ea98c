using System.Globalization;

namespace Corvale.Game.MyRoom;

// What is saved of the foods: how many lie there of each kind, and when the last one appeared. The home hub reads it too.
public abstract partial class SM_MyRoomPropaty
{
    /// <summary>N, R and SR.</summary>
    protected static readonly IReadOnlyList<int> FoodKinds = [1, 2, 3];

    /// <summary>The base experience of each kind.</summary>
    protected static readonly IReadOnlyList<int> fArrFoodSpec = [1, 3, 5];

    public static int SavedFoods => FoodKinds.Sum(getPPFoodAppearNum);

    /// <summary>Whole seconds; 0 if the clock has been turned back, and null if no food has appeared yet.</summary>
    public static long? SecondsSinceLastFood(DateTime now) =>
        getPPELastFoorAppearTime() is { } ticks ? Math.Max((now.Ticks - ticks) / TimeSpan.TicksPerSecond, 0) : null;

    protected static int getPPFoodAppearNum(int kind) => Math.Max(Save.GetInt(FoodKey(kind)), 0);

    protected static void setPPAddFoodAppearNum(int kind) => SaveFoods(kind, getPPFoodAppearNum(kind) + 1);

    protected static void setPPDelFoodAppearNum(int kind) => SaveFoods(kind, getPPFoodAppearNum(kind) - 1);

    protected static void setPPInitFoodAppearNum(int kind) => SaveFoods(kind, 0);

    protected static void setPPLastFoorAppearTime(DateTime now) =>
        Save.SetString(PPKey.LastFoorAppearTime, now.Ticks.ToString(CultureInfo.InvariantCulture), autosave: true);

    private static long? getPPELastFoorAppearTime() =>
        long.TryParse(Save.GetString(PPKey.LastFoorAppearTime), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            ? ticks
            : null;

    private static string FoodKey(int kind) => $"Food{kind}";

    private static void SaveFoods(int kind, int count) => Save.SetInt(FoodKey(kind), count, autosave: true);
}
