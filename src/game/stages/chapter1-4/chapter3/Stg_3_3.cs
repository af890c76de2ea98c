namespace Corvale.Game.Stages;

/// <summary>Atori reads the list, and her reading takes its place in the file.</summary>
public sealed class Stg_3_3 : OsotoSuite
{
    protected override bool IsClosetOpen => false;

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == ReadRemittances)
        {
            RemoveItemInSearchBar(Remittances);
        }

        return false;
    }
}
