namespace Corvale.Game.Stages;

// The stages of chapter 1 that their talk tables tell alone.

public sealed class Stg_1_2 : StageBase;

/// <summary>The manager cannot place her ticket; held up under a pipe, it is sucked away to the cat's room.</summary>
public sealed class Stg_1_3 : StageBase
{
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == "Sucked")
        {
            RemoveItemInSearchBar("item_ticket");
        }
    }
}

/// <summary>
/// She signs on, and the manager writes 受付 on her ticket; the cat stamps the ledger as witness and curls up on it.
/// Then the first guest's whistle, and the first thread of his sand from the ceiling.
/// </summary>
public sealed class Stg_1_5 : StageBase
{
    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_lobby_catonledger");
        ShowAt(strTargetCommand, "CustomizeFunc01", House.LobbySandFall);
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand) =>
        RewriteAt(mSearchCommand, "CustomizeFunc02", "item_ticket", "item_ticket_received");
}
