/*
 * Lays the puzzle box over the item view. In stage 8_7, with the saved value at 1,
 * chkItemChangeText gives its button to setItemChangeTexturePuzzle, which spawns the box or closes
 * an open one. Solving it runs OpenPuzzle, which ends in a talk and the item's removal. ClearView
 * closes the box too.
 */
namespace Corvale.Game.Story;

// Kiriko's puzzle box: the one item that is a lock itself, worked inside the item view.
public sealed partial class ItemManager
{
    private const string PuzzleItem = PPKey.item_kirikopuzzle;
    private const string PuzzleLock = "item_puzzleGimmk";

    private Node? goEffect;

    public Node? goPuzzle { get; private set; }

    /// <summary>The puzzle is on the screen.</summary>
    public bool bFlg => goPuzzle.Exists();

    /// <summary>The puzzle has been solved.</summary>
    public bool bPuzzleOpen { get; private set; }

    private static bool HoldsPuzzle => PlayingStage == "8_7" && PPManager.instance.GetInt(PuzzleItem, 0) == 1;

    private StageBase Stage => Node.Get<StageBase>();

    public void setItemChangeTexturePuzzle(string strFirst, string strSecond)
    {
        Play(AudioName.Button);
        if (bFlg)
        {
            ClosePuzzle();
            Image.Picture = PictureOf(strFirst);
            return;
        }

        goPuzzle = World.Spawn($"Production/{PuzzleLock}", GC_GameManager.goBottomObj_UI);
        if (GC_GameManager.bZmBgSelect)
        {
            Stage.resetBgZm();
        }

        // The OR can only add the mask during a talk; one already shown stays.
        goPuzzle.Child($"{PuzzleLock}/Mask").Shown |= Stage.bTalkingFlg;
        goPuzzle.Child<BoxLockController>(PuzzleLock).OnSuccessfull = () => Run(OpenPuzzle());
    }

    /// <summary>
    /// ClearView calls this with no box up as well, hence the null check.
    /// </summary>
    private void ClosePuzzle()
    {
        goPuzzle?.Destroy();
        goPuzzle = null;
    }

    private IEnumerable<Delay> OpenPuzzle()
    {
        Stage.TapNG();
        Stage.PlaySE("keyopen");
        // Set before the wait, so it reads true while the solved box is still up.
        bPuzzleOpen = true;
        goEffect?.Destroy();
        goEffect = World.Spawn("Effect/FlashOne", GC_GameManager.goMiddleObj_UI);
        yield return Delay.Seconds(1);

        ClosePuzzle();
        Stage.Talk("SA4");
        Stage.RemoveItemInSearchBar(PuzzleItem);
    }
}
