/*
 * Holds the card animation that StageBase starts, and the affection panel.
 */
namespace Corvale.Game.Story;

public sealed partial class SM_Game
{
    public required Am_archive GC_Am_archive { get; init; }

    /// <summary>The affection panel.</summary>
    public required Node objLoveUP { get; init; }
}
