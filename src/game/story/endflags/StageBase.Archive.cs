namespace Corvale.Game.Story;

public abstract partial class StageBase
{
    private const int ArchiveCards = 15;

    private string stData_Archive_Card = "";
    private int ArchiveNo;

    /// <summary>A script's own copy of the gallery's character marks. The engine neither loads nor saves it.</summary>
    public string stTempGalleryCharacter { get; set; } = "";

    /// <summary>Unlocks, in that copy, the faces of the known characters whom an ending stage belongs to.</summary>
    public void UnlockFaces(string stage)
    {
        int[] entries = stage switch
        {
            "cNormalEnd" => [0, 7, 8, 9, 10, 11],
            [.. "cNeverTEnd", >= '1' and <= '6' and var digit] => [digit - '0'],
            _ => [],
        };
        stTempGalleryCharacter =
            string.Concat(stTempGalleryCharacter.Select((mark, entry) => mark == '1' && entries.Contains(entry) ? '2' : mark));
    }

    /// <summary>The number of the card that a tag stands for, or -1.</summary>
    public int GetArchiveNo(string tag) => tag switch
    {
        ['G', 'i', >= '1' and <= '6' and var digit] => digit - '0',
        ['A', 'c', >= '1' and <= '9' and var digit] => digit - '0' + 6,
        _ => -1,
    };

    /// <summary>
    /// Whether the tag's card has been got before. If not, it counts as got from now on, and the save keeps it at once.
    /// </summary>
    public bool ArchiveGetCheck(string tag)
    {
        ArchiveNo = GetArchiveNo(tag);
        if (ArchiveNo < 0)
        {
            return false;
        }

        if (HasArchiveCard(ArchiveNo))
        {
            return true;
        }

        MyMethod.StringChangeArray(ref stData_Archive_Card, ArchiveNo - 1, '1');
        SaveArchiveCards();
        return false;
    }

    /// <summary>Shows the card that was checked last. Input and the talk's prompt are off until the card has gone.</summary>
    public void ArchiveGetView()
    {
        TapNG();
        Typewriter.PromptHeld = true;
        GC_GameManager.GC_Am_archive.ArchiveGetAnimationStart($"Archive-{ArchiveNo}");
    }

    /// <summary>The card has gone: the row that it came with can be tapped on.</summary>
    public void ArchiveGetViewEnd()
    {
        Typewriter.PromptHeld = false;
        TapOK();
    }

    /// <summary>Passes over the next row, which would announce a card that the player has already.</summary>
    public void ArchiveGetSkip() => TextSkip = SESkip = true;

    // The talk lets go of its typewriter when it ends, and the card reaches it all the same.
    private TypingText Typewriter => GC_GameManager.goTyperText.Get<TypingText>();

    /// <summary>Whether this visit counts the card as got. The visit reads the save the first time it asks.</summary>
    private bool HasArchiveCard(int number)
    {
        if (stData_Archive_Card.Length == 0)
        {
            stData_Archive_Card = ArchiveCardsIn(PPManager.instance.GetString(PPKey.Archive_Card));
        }

        return stData_Archive_Card[number - 1] == '1';
    }

    // A save of an older build may lack some cards, and a backup restored since this visit read the save may hold others:
    // what is saved is added to, never written over.
    private void SaveArchiveCards()
    {
        var save = PPManager.instance;
        var saved = ArchiveCardsIn(save.GetString(PPKey.Archive_Card));
        stData_Archive_Card = string.Concat(stData_Archive_Card.Zip(saved, (own, kept) => own == '1' || kept == '1' ? '1' : '0'));
        save.SetString(PPKey.Archive_Card, stData_Archive_Card, autosave: true);
    }

    // Any mark but '1', and any card that a short string leaves out, is a card not got.
    private static string ArchiveCardsIn(string saved) =>
        string.Concat(saved.PadRight(ArchiveCards, '0').Take(ArchiveCards).Select(mark => mark == '1' ? '1' : '0'));
}
