namespace Corvale.Game.Story;

/// <summary>Shows an archive card during a talk.</summary>
public sealed class Am_archive : AnimationManager
{
    private static readonly string[] FullSizeCards = ["Archive-1", "Archive-2", "Archive-3", "Archive-4", "Archive-5", "Archive-6"];

    public string PlayAmName_0 { get; init; } = "archive";

    public required Sprite uitArchiveImg { get; init; }

    public required AlphaTween twaArchiveView { get; init; }

    /// <summary>The picture of a card, such as "Archive-7".</summary>
    public static Picture? CardPicture(string card) => AbdlManager.Instance.Load_Texture("archive", "Archive/" + card);

    /// <summary>The notices are shown at their own size, and the larger ledger entries smaller.</summary>
    public static float CardScale(string card) => FullSizeCards.Contains(card) ? 1 : 0.7f;

    public void ArchiveGetAnimationStart(string card)
    {
        uitArchiveImg.Picture = CardPicture(card);
        uitArchiveImg.Node.Scale = new Vector2(CardScale(card));
        twaArchiveView.Duration = AnimationTime(PlayAmName_0, 1);
        twaArchiveView.Restart();
        Node.Shown = true;
        PlayAnimation(PlayAmName_0);
    }

    public void DontViewArchive()
    {
        Node.Shown = false;
        uitArchiveImg.Picture = null;
    }
}
