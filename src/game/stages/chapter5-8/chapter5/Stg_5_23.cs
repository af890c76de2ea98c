namespace Corvale.Game.Stages;

/// <summary>The concert. The talk gives way to the song, and goes on when it has been sung.</summary>
public sealed class Stg_5_23 : StageBase
{
    private const string SongRow = "CU1";
    private const string Stage = "bg_bar_zmstage";
    private const string StageUnderTheLamp = "bg_bar_zmstage_dark";
    private const string Phonograph = "bg_bar_zmphono";
    private const string ArmUp = "bg_bar_zmphono_armup";
    private const string ArmDown = "bg_bar_zmphono_armdown";
    private const string Song = "Production/kanekono_text";

    private Node? goMusicText;

    protected override bool StopsSkip(string tag) => tag == SongRow;

    // The house lights are down and only the crates are lit; Menou winds the phonograph at the counter.
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Garland, AtTheBar.Show, AtTheBar.ShowLights, AtTheBar.Menou, "bg_bar_record");

    protected override void vir_Start()
    {
        ReadAheadCloseUp(Stage);
        ReadAheadCloseUp(Phonograph);
        World.ReadAheadTemplate(Song);
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        Exhibit(mSearchCommand);
        if (mSearchCommand == SongRow)
        {
            bSearchMenuLock = true;
            Run(BeginSong());
        }
    }

    // What the talk names is held up while it does: the crates lie under the talk window in the room, and the record's
    // label is too small to read there. The house lamps are down, so only the crates keep their light, and the needle
    // waits on its rest until the row that sets it down.
    private void Exhibit(string tag)
    {
        switch (tag)
        {
            case "SA1" or "CustomFunc01":
                BeginTalkCloseUp(Stage, StageUnderTheLamp);
                break;
            case "CustomFunc02":
                BeginTalkCloseUp(Phonograph, ArmUp);
                HideInCloseUp(ArmDown);
                break;
            case "CustomFunc05":
                HideInCloseUp(ArmUp);
                ShowInCloseUp(ArmDown);
                break;
            case "CustomFunc03":
                BeginTalkCloseUp(Phonograph);
                break;
            case "CustomFunc00" or SongRow or "CustomFunc04":
                EndTalkCloseUp();
                break;
        }
    }

    private IEnumerable<Delay> BeginSong()
    {
        TapNG();
        goMusicText = World.Spawn(Song, GC_GameManager.goBottomObj_Fade);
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
