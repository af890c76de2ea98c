namespace Corvale.Game.Story;

/// <summary>A fade as a table writes it: "1.5b" covers the screen in black for 1.5 seconds and takes as long to clear.</summary>
public readonly record struct FadeSpec(float Seconds, Color Color)
{
    /// <summary>Stands in the fade cell for the closing and opening of the eyes.</summary>
    public const string WakingUp = "okiru";

    public static FadeSpec? Read(string spec) => (SecondsOf(spec), spec) switch
    {
        ({ } seconds and > 0, [_, _, _, 'b']) => new FadeSpec(seconds, Color.Black),
        ({ } seconds and > 0, [_, _, _, 'w']) => new FadeSpec(seconds, Color.White),
        _ => null,
    };

    public static float? SecondsOf(string spec) => spec.Length >= 3 ? TalkRow.ReadAmount(spec[..3]) : null;
}
