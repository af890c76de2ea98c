namespace Corvale.Game.Stages;

/// <summary>Kiriko holds out a puzzle, which Shiori may claim or leave.</summary>
public sealed class Stg_8_6 : StageBase
{
    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == KirikosGift.Puzzle)
        {
            Carry(strTargetNam);
        }

        return false;
    }
}
