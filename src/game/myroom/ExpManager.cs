namespace Corvale.Game.MyRoom;

/// <summary>The experience that the cat has earned. Missions ask for it as points, and never spend it.</summary>
public sealed class ExpManager : Behaviour
{
    public const int MAX_POSSESSOIN_EXP = 9_999_999;

    public int GetExp() => PPManager.instance.GetInt(PPKey.Game_Exp);

    /// <summary>Changes the total, which never goes below 0.</summary>
    public void ExpUpdate(int change)
    {
        var total = GetExp() + change;
        if (total < 0)
        {
            World.Device.Log($"mExp(マイナス値): {total}");
        }

        PPManager.instance.SetInt(PPKey.Game_Exp, Math.Max(total, 0), autosave: true);
    }

    public bool CheckPossessoinExp_MinAndMax(int change) => (long)GetExp() + change is >= 0 and <= MAX_POSSESSOIN_EXP;
}
