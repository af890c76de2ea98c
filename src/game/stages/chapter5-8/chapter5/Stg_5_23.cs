namespace Corvale.Game.Stages;

/// <summary>The concert. The talk gives way to the song, and goes on when it has been sung.</summary>
public sealed class Stg_5_23 : StageBase
{
    private const string SongRow = "CU1";

    private Node? goMusicText;

    protected override bool StopsSkip(string tag) => tag == SongRow;

    // The house lights are down and only the crates are lit; Menou winds the phonograph at the counter.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Garland, AtTheBar.Show, AtTheBar.ShowLights, AtTheBar.Menou, "bg_bar_record");

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        if (mSearchCommand == SongRow)
        {
            bSearchMenuLock = true;
            Run(BeginSong());
        }
    }

    private IEnumerable<Delay> BeginSong()
    {
        TapNG();
        goMusicText = World.Spawn("Production/kanekono_text", GC_GameManager.goBottomObj_Fade);
        goMusicText.Get<kanekono_music>().AddEventCallback(animFinish);

        // The row has yet to set its still and its music. Then its window goes, so that nothing but the song moves the talk on.
        yield return Delay.Frame;
        End_TalkDataReset();
        TapNG();
    }

    private void animFinish()
    {
        MyMethod.setDestroyObj(goMusicText);
        setObjBg(House.Bar);
        resetStill();
        Talk("CU2");
        TapOK();
    }
}
