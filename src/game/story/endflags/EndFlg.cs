namespace Corvale.Game.Story;

/// <summary>The panel of the four stars that lead to the other ending. It shows them as saved, or one being won or lost.</summary>
public sealed class EndFlg : ExtendedPrefabScript
{
    private static readonly (int Chapter, int Stage)[] DecidedIn = [(4, 42), (5, 30), (7, 23), (8, 5)];

    private int iPlayNo;

    /// <summary>The label of a frame whose stage is not cleared yet, and then the labels of the four frames.</summary>
    public required string[] StageNameList { get; init; }

    public required Am_EndFlgStar GC_Am_EndFlgStar { get; init; }

    /// <summary>The star that is moving, from 1.</summary>
    public int GetPlayNo => iPlayNo;

    /// <summary>Wins a star, or loses it for a negative number. Until the true ending has been seen, this happens unseen.</summary>
    public void Play_StarAnimation(int change)
    {
        RayBlock.instance.RayBlockActive(true);
        iPlayNo = Math.Abs(change);
        PPManager.instance.SetStringArrayPrefs(PPKey.Playing_EndFlg, iPlayNo - 1, change > 0 ? "1" : "0");

        var isShown = AppManager.instance.CheckEndFlg_Stage8_TrueRoute();
        Object_Enable("frameS", isShown);
        if (!isShown)
        {
            AmFinish();
            return;
        }

        EndFlgDataSet();
        Object_Enable(Frame(iPlayNo), "endflag_star", change < 0);
        Object_Enable(Frame(iPlayNo), "endflag_star_No", true);
        if (change > 0)
        {
            ShowWin();
        }
        else
        {
            var fading = Frame(iPlayNo).Get<Am_EndFlgStar_Delete>();
            fading.SetAudioData();
            fading.Play_StarAnimation(GC_Am_EndFlgStar.Play_StarAnimation_CloseEndFlg);
        }
    }

    public void EndFlgDataSet()
    {
        foreach (var (index, (mark, (chapter, stage))) in PPManager.instance.GetString(PPKey.Playing_EndFlg).Zip(DecidedIn).Index())
        {
            var frame = Frame(index + 1);
            Object_Enable(frame, "endflag_star", mark == '1');
            Object_Enable(frame, "endflag_star_No", mark != '1');
            TextData_SetLabel(frame, "Label", StageNameList[AppManager.instance.CheckEndFlg(chapter, stage) ? index + 1 : 0]);
        }
    }

    public void AmFinish()
    {
        Evcallbacks?.Invoke();
        RayBlock.instance.RayBlockActive(false);
        Delete_ALLEvcallbacks();
        Node.Destroy();
    }

    /// <summary>Taken by the developer panel's buttons, and ignored: a shipped game must not hand out stars.</summary>
    public void PlayAmDebug(int change) { }

    private void ShowWin()
    {
        Object_Enable("Animation", true);
        for (var star = 1; star <= DecidedIn.Length; star++)
        {
            Object_Enable($"Animation/endflag_star_{star}", star == iPlayNo);
        }

        GC_Am_EndFlgStar.SetAudioData();
        GC_Am_EndFlgStar.Play_StarAnimation_OpenEndFlg();
    }

    private Node Frame(int star) => Node.Child($"frameS/endflag_frame_{star}");
}
