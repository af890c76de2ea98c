/*
 * Shows one of three announcements about a chapter: its bonus, a warning before it is skipped, or
 * a plain notice. ViewDialog stores the chapter, has the page filled and then opens the popup,
 * with an effect and a sound except on the warning. The bonus page also loads a still and one or
 * two portraits, chosen by chapter. The popup ends either through Btn_NextStage, which accepts, or
 * through the close button, which runs both kinds of callback.
 */
namespace Corvale.Game.Wallet;

/// <summary>The challenge's short announcements. Closing runs the plain callbacks and reports false.</summary>
public sealed class PopUp_EarlyClearMini : EarlyClearPages
{
    public const int BonusPage = 0;
    public const int SkipPage = 1;
    public const int NoticePage = 2;

    /// <summary>Each chapter's profiles, as positions in <see cref="texProfileThumbnail"/>.</summary>
    private static readonly int[][] ProfilesOfChapters = [[6], [1, 9], [7], [10, 4], [3, 2], [8], [5], [0]];

    /// <summary>
    /// The portrait group for a chapter with a single profile.
    /// </summary>
    public required Node profile1Base1 { get; init; }

    /// <summary>
    /// The portrait group for a chapter with two profiles; it needs the children profile1 and
    /// profile2.
    /// </summary>
    public required Node profile1Base2 { get; init; }

    /// <summary>Names in the portraits' bundle.</summary>
    public required string[] texProfileThumbnail { get; init; }

    /// <summary>Names in the stills' bundle, one for each chapter.</summary>
    public required string[] texGallaryThumbnail { get; init; }

    public void ViewDialog(int page, int chapter)
    {
        // Set before ShowPage, because the bonus and the warning are both built from it.
        ChallengeChapterNo = chapter;
        switch (page)
        {
            case BonusPage: ShowPage(page, "Popup01_Title", FillBonus); break;
            case SkipPage: ShowPage(page, "Popup02_Title", FillSkipWarning); break;
            case NoticePage: ShowPage(page, "Popup04_Title", () => Write("Info04/Label_Info", Text("Popup04_Info"))); break;
        }

        var celebrates = page != SkipPage;
        Object_Enable("PopUpBase/Effect", celebrates);
        if (celebrates)
        {
            AudioManager.instance._SetData_SE("get");
            AudioManager.instance._Play("get");
        }

        Play_OpenPopupAnimation();
    }

    /// <summary>Gives up the challenge, and reports true.</summary>
    public void Btn_NextStage()
    {
        Accept();
        DestroyPopup();
    }

    protected override void Btn_Close_Click()
    {
        AudioManager.instance._Play(AudioName.Cancel);
        Evcallbacks?.Invoke();
        Evcallbacks_Bool?.Invoke(false);
        DestroyPopup();
    }

    /// <summary>
    /// Names the current chapter for %A and the one after it for %B, so chapter 3 gives the texts
    /// of 3 and 4.
    /// </summary>
    private void FillSkipWarning() => Write("Info02/Label_Info", Text("Popup02_SkipChapter")
        .Replace("%A", Challenge.GetText_ChapterNoText(ChallengeChapterNo))
        .Replace("%B", Challenge.GetText_ChapterNoText(ChallengeChapterNo + 1)));

    private void FillBonus()
    {
        var row = $"Popup01_Bonus{ChallengeChapterNo:00}";
        Write("Info01/Label_Bonus1", Text(row));
        Write("Info01/Label_Bonus2", Text(row, 2));

        // Both groups are hidden first, so that at most one shows afterwards, and none when the
        // chapter has no profiles.
        profile1Base1.Shown = profile1Base2.Shown = false;
        // Chapters count from 1 and the table from 0. Chapter 0 or 9 falls outside its eight
        // entries and gives null, and the page then keeps its texts but gets no pictures.
        if (ProfilesOfChapters.ElementAtOrDefault(ChallengeChapterNo - 1) is not { } profiles)
        {
            return;
        }

        var bundles = AbdlManager.Instance;
        // The index has passed only the check against ProfilesOfChapters, so texGallaryThumbnail
        // needs a name for each of those eight chapters.
        Node.Child<Sprite>("PopUpBase/Info01/Still_earlystill").Picture =
            bundles.Load_Texture("still", texGallaryThumbnail[ChallengeChapterNo - 1]);

        var group = profiles.Length == 1 ? profile1Base1 : profile1Base2;
        group.Shown = true;
        // The nodes count from 1. Chapter 4 holds 10 and 4, so profile1 gets the name at position
        // 10 and profile2 the one at position 4. The highest position is 10, which calls for at
        // least eleven names.
        foreach (var (index, profile) in profiles.Index())
        {
            group.Child<Sprite>($"profile{index + 1}/Window/Portrait").Picture =
                bundles.Load_Texture("chara", texProfileThumbnail[profile]);
        }
    }
}
