namespace Corvale.Game.Stages;

/// <summary>The two items that are carried through chapter 8, and on which its ending turns.</summary>
internal static class KirikosGift
{
    public const string Puzzle = "item_kirikopuzzle";

    /// <summary>What the puzzle holds.</summary>
    public const string HellKey = "item_hellkey";
}
