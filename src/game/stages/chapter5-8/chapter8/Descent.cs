namespace Corvale.Game.Stages;

/// <summary>
/// A stage below the waiting rooms. Shiori holds the key if she got it out, and else the puzzle if she took it.
/// </summary>
public abstract class Descent : StageBase
{
    protected override void vir_Start()
    {
        if (!HoldIfCarried(KirikosGift.HellKey))
        {
            HoldIfCarried(KirikosGift.Puzzle);
        }
    }
}
