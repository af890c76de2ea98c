/*
 * Ties each chapter to the gallery still and profiles it gives. Decide calls GerEarlyClearBonus
 * with a mark that depends on whether the chapter was finished in time, and
 * CheckOpenStill_EarlyClearBonus reads the still's mark back.
 */
namespace Corvale.Game.Wallet;

// What each chapter gives in the gallery.
public sealed partial class EarlyClearManager
{
    /// <summary>
    /// These are gallery marks, not chapter states: '2' means Opened here, but Late in the
    /// chapters' state text.
    /// </summary>
    private const char Met = '1';
    private const char Opened = '2';

    private static readonly (string Still, string[] Profiles)[] Bonuses =
    [
        ("still30", ["Neko"]), ("still31", ["manager", "Ando"]), ("still32", ["Osoto"]), ("still33", ["Takahashi", "Nagai"]),
        ("still34", ["Kiriko", "Kaneko"]), ("still35", ["Ruri"]), ("still36", ["Corvaleman"]), ("still37", ["Atori"]),
    ];

    public bool CheckOpenStill_EarlyClearBonus(int chapter) =>
        BonusOf(chapter) is { } bonus
        && AppManager.instance.GetStillPrefsIndex(bonus.Still) is >= 0 and var position
        && Save.GetString(PPKey.Gallery_Still)[position] == Opened;

    /// <summary>Gives the chapter's still and profiles a gallery mark. What is open stays open.</summary>
    public void GerEarlyClearBonus(int chapter, char mark)
    {
        var app = AppManager.instance;
        if (BonusOf(chapter) is { } bonus)
        {
            app.SetStillData(bonus.Still, mark);
            Array.ForEach(bonus.Profiles, profile => app.SaveProfileData(profile, stage: "", mark));
        }

        app.SaveStillData();
    }

    /// <summary>
    /// Chapters count from 1, so chapter 1 gives "still30" and chapter 8 "still37"; 0, 9 or
    /// NoChapter give null, and callers then skip the bonus.
    /// </summary>
    private static (string Still, string[] Profiles)? BonusOf(int chapter) =>
        chapter >= 1 && chapter <= Bonuses.Length ? Bonuses[chapter - 1] : null;
}
