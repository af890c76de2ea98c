namespace Corvale.Game.Story;

// The still cell of a row.
public abstract partial class StageBase
{
    // The reward for clearing each chapter early.
    private static readonly string[] EarlyClearStillName =
        ["still30", "still31", "still32", "still33", "still34", "still35", "still36", "still37"];

    private string strStillNameTmp = "";

    // Of all the stills that a skip passes, only the last is opened.
    private string skippedStill = "";

    /// <summary>Shows a still and records it for the gallery; an empty name closes it.</summary>
    public void setStill(string strStillName)
    {
        strStillName = DeliveryStamp.Shown(strStillName);
        if (strStillName == strStillNameTmp && StillStands(strStillName))
        {
            return;
        }

        if (strStillName.Length == 0 || IsUnearnedStill(strStillName))
        {
            resetStill();
            return;
        }

        if (strStillName.Contains("still"))
        {
            AppManager.instance.SetStillData(strStillName, GalleryMark);
        }

        OverRayDepth = OverlayInFront;
        if (TalkRow.Begins(strStillName, "bg_"))
        {
            // A still held up by the row before would stand in front of this one, which takes its place.
            GC_GameManager.GC_StillManager.closeStill();
            GC_GameManager.GC_StillManager.closeScrollStill();
            GC_GameManager.uitBackgroundOver.Picture = GC_GameManager.GC_StillManager.LoadStillImage(strStillName);
        }
        else
        {
            ChangeViewStill(strStillName);
        }

        strStillNameTmp = strStillName;
    }

    // A talk that opens takes the overlay down, and an item given at the end of the last one may have left its still's
    // name behind; the same still asked for again must then come up again. In a close-up the overlay stays up, so an
    // item's still is asked whether it is itself still shown.
    private bool StillStands(string name) =>
        IsSkipping || (TalkRow.Begins(name, "bg_")
            ? GC_GameManager.uitBackgroundOver.Picture is not null
            : GC_GameManager.goOverRay.Shown && (!TalkRow.Begins(name, "s_") || GC_GameManager.GC_StillManager.IsScrollStillShown));

    public void resetStill()
    {
        var scene = GC_GameManager;
        strStillNameTmp = skippedStill = "";
        scene.uitBackgroundOver.Picture = null;
        scene.GC_StillManager.closeStill();
        scene.GC_StillManager.closeScrollStill();
        OverRayDepth = OverlayBehindCloseUp;
        scene.goOverRay.Shown &= scene.bZmBgSelect;
    }

    private static char GalleryMark => GameMode switch
    {
        enumGameMode.MainStory => '1',
        enumGameMode.SideStory when !StageDataManager.instance.bTryReadingFlg => '2',
        _ => '0',
    };

    private bool IsUnearnedStill(string name) =>
        GameMode == enumGameMode.MainStory && !bEarlyCleaFlg
        && name.Contains(EarlyClearStillName[Math.Clamp(GlobalData.iChallengeChapter, 1, EarlyClearStillName.Length) - 1]);

    private void ChangeViewStill(string strStillName)
    {
        if (IsSkipping)
        {
            skippedStill = strStillName;
            return;
        }

        GC_GameManager.GC_StillManager.OpenStill(strStillName, "");
        GC_GameManager.goOverRay.Shown = true;
    }

    private void OpenSkippedStill()
    {
        if (skippedStill.Length > 0)
        {
            ChangeViewStill(skippedStill);
            skippedStill = "";
        }
    }
}
