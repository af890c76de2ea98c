namespace Corvale.Game.Story;

// The house's notices and the ledger's entries, which the gallery keeps. A row tagged with a card's tag ("Gi1" to "Gi6",
// "Ac1" to "Ac9") gives that card: the first time, the card is shown over the talk and the row after it tells of it with a
// sound; once the card is got, that row is passed over. So a stage needs no script for its card, only the two rows.
public abstract partial class StageBase
{
    private void GiveCardAt(TalkRow row)
    {
        if (GetArchiveNo(row.Tag) < 0)
        {
            return;
        }

        if (ArchiveGetCheck(row.Tag))
        {
            ArchiveGetSkip();
        }
        else
        {
            ArchiveGetView();
        }
    }

    // A skip stops at a card that has yet to be seen, and shows it.
    private bool IsNewCard(string tag) => GetArchiveNo(tag) is > 0 and var number && !HasArchiveCard(number);
}
