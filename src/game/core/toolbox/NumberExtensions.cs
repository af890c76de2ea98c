namespace Corvale.Game.Core;

public static class IntExtensions
{
    public static void Times(this int count, Action action) => count.Times(_ => action());

    public static void Times(this int count, Action<int> action) => 0.UpTo(count - 1, action);

    /// <summary>Counts up, both ends included.</summary>
    public static void UpTo(this int from, int to, Action<int> action)
    {
        for (long number = from; number <= to; number++)
        {
            action((int)number);
        }
    }

    /// <summary>Counts down, both ends included.</summary>
    public static void DownTo(this int from, int to, Action<int> action)
    {
        for (long number = from; number >= to; number--)
        {
            action((int)number);
        }
    }

    public static bool IsEven(this int value) => int.IsEvenInteger(value);

    public static bool IsOdd(this int value) => int.IsOddInteger(value);
}

public static class FloatExtensions
{
    /// <summary>Maps the range a1 to b1 onto a2 to b2. Either may run backwards.</summary>
    public static float MapToRange(this float value, float a1, float b1, float a2, float b2, bool clamp = true)
    {
        var mapped = (value - a1) / (b1 - a1) * (b2 - a2) + a2;
        return clamp ? Math.Clamp(mapped, Math.Min(a2, b2), Math.Max(a2, b2)) : mapped;
    }

    /// <summary>An exact half goes to the even neighbour.</summary>
    public static int ToPercent(this float value) => (int)MathF.Round(value * 100);
}
