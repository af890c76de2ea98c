namespace Corvale.Game.Core;

// Progress strings held in memory; nothing here touches the save.
public static partial class MyMethod
{
    public static void StringChangeArray(ref string text, int position, char mark) =>
        text = $"{text[..position]}{mark}{text[(position + 1)..]}";

    public static int CheckStrAryData(string text, char mark) => text.AsSpan().Count(mark);

    public static string StringBuilder(string piece, int count) => string.Concat(Enumerable.Repeat(piece, Math.Max(count, 0)));
}
