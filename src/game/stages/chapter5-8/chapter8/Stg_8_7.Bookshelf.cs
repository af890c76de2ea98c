/*
 * Handles the taps on the bookcase and redraws what they have changed. The flags carry the
 * progress: bScChairMove puts the chair at the shelf, bDownBox moves the box to the floor, and
 * together with the box lock's flag they choose what a tap on the box does. The diary keeps only a
 * page count, which starts again whenever the close-up is reset, and the keyhole spends a key to
 * bring up the lab table.
 */
namespace Corvale.Game.Stages;

// The bookcase: the chair that reaches its top, the box up there, his diary, and the keyhole in its foot.
public sealed partial class Stg_8_7
{
    private const string Bookshelf = "bg_waitroom1_zmbookshelft";
    private const string Diary = $"{Bookshelf}_diary";
    private const string Keyhole = $"{Bookshelf}_kagiana";
    private const string KeyInKeyhole = $"{Keyhole}_key";
    private const string Chair = "bg_waitroom1_chair";
    private const string BoxOnFloor = "bg_waitroom1_zmbox2";
    private const float ChairAtBookshelfX = -143.81f;
    private const int DiaryPages = 3;

    private bool bScChairMove;
    private bool bDownBox;
    private int diaryCount;

    private bool bLastPage => diaryCount == DiaryPages;

    protected override void vir_ResetBgZmOpt()
    {
        // Read before the count is cleared, because bLastPage is worked out from it.
        var hasRead = bLastPage;
        diaryCount = 0;

        // Work in the item view puts the close-up away too, and a talk must not break in on that.
        if (hasRead && !GC_GameManager.bZmItemSelect && !bTalkingFlg)
        {
            Talk("SA_bg_waitroom1_zmbookshelf_diary");
        }
    }

    private void ShowChairAndBox()
    {
        Show(Chair);
        if (bScChairMove)
        {
            // The tween moves the chair only once, so a later redraw has to place it at the shelf
            // again.
            goBackground?.Child(Chair).X = ChairAtBookshelfX;
        }

        ShowIf(!bDownBox, Box);
        ShowIf(bDownBox, BoxOnFloor);
    }

    private bool MoveChair()
    {
        if (!bScChairMove && goBackground is not null)
        {
            Run(scChairMove(goBackground.Child(Chair)));
        }

        return true;
    }

    private IEnumerable<Delay> scChairMove(Node chair)
    {
        TapNG();
        PlaySE("gasyan");
        chair.Play(new PositionTween { From = chair.Position, To = new(ChairAtBookshelfX, chair.Y), Duration = 0.8f });
        yield return Delay.Seconds(1);
        TapOK();
        // Set only after the one-second wait, which outlasts the 0.8-second slide; until then a
        // redraw would leave the chair's place alone.
        bScChairMove = true;
        Talk($"SA_{Chair}");
    }

    /// <summary>
    /// The box on the floor is tested before the chair, so that once it is down the talk about
    /// reaching it no longer comes up.
    /// </summary>
    private bool TapBox() => bNumberBoxGimmik
        ? Reveal("katan", OpenedBox, Mould)
        : Talk(bDownBox ? $"SE_{Box}" : bScChairMove ? "SA2_tap_bg_waitroom1_bookshelf" : $"SE3_{Box}");

    private IEnumerable<Delay> scTimeLagBgZm()
    {
        // Set ahead of the wait, so a redraw during the half second already puts the box on the
        // floor.
        bDownBox = true;
        TapNG();
        yield return Delay.Seconds(0.5f);
        ShowChairAndBox();
        TapOK();
        setBgZm(Box);
    }

    private bool TurnPage()
    {
        if (!bLastPage)
        {
            PlaySE("pera");
            ShowInCloseUp($"{Diary}_open", $"{Diary}_detail");
            // The first tap takes the count to 1 and keeps the picture already there; the second
            // and third load pictures 2 and 3. After that taps do nothing until the count is
            // cleared.
            if (++diaryCount > 1)
            {
                ShowPicture($"{Diary}_detail", $"bg_waitroom1_zmbookshelf_diary_{diaryCount}");
            }
        }

        return true;
    }

    // The type key stays in the keyhole it has turned.
    private void ShowKeyInKeyhole() => ShowInCloseUpIf(bActiveJikkendai, KeyInKeyhole);

    private bool TapKeyhole()
    {
        if (Spend("item_typewriterkey"))
        {
            // Must come before ShowKeyInKeyhole, which shows the key only if this is set.
            bActiveJikkendai = true;
            Show(LabTable);
            ShowKeyInKeyhole();
            Talk("SA2_bg_waitroom1_zmbookshelf_kagiana");
        }

        return true;
    }
}
