namespace Corvale.Game.Stages;

/// <summary>Atori's first day. It closes on the house seen from the plain, and always leads home.</summary>
public sealed class SS11 : StageBase
{
    private const string LastLine = "AN1";
    private const string Napping = "bg_lobby_atori_nap";
    private const string Hauling = "bg_lobby_shihainin_kaban";
    private const string Cap = "bg_atori_cap";
    private const string SignalLit = "bg_atori_signallit";
    private const string Suitcase = "bg_atori_kaban";
    private const string Record = "bg_atori_kabanrecord";
    private const string RecordSleeve = "tap_bg_atori_record";

    // The suitcase comes into her room with her, as she falls in at the top of the stairs.
    private bool landed;
    private bool played;

    private Node? goStillAnim;
    private Node? goSS11_Text;

    /// <summary>Clears the closing pictures away. Their clip calls it once the screen is black.</summary>
    public void animFinish()
    {
        goStillAnim?.Destroy();
        goSS11_Text?.Shown = false;
        resetStill();
    }

    // Her room is made ready in secret: the cap's box on the bunk, and the record still packed in the suitcase that she carries up.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn("bg_atori", "bg_atori_2");
        if (landed)
        {
            ShowIn("bg_atori", Suitcase);
        }
        if (IsIn("bg_atori"))
        {
            Hide("bg_atori_record");

            // The record's sleeve leans by the bunk only once the record has come out of the suitcase onto the turntable.
            ShowIf(played, RecordSleeve);
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc09": Show("bg_lobby_tumbled"); break;
            // The cupboard of carved birds under the desk, made up for her, until the thump wakes her.
            case "CustomizeFunc00": Show("bg_lobby_birdshelf"); break;
            case "CustomizeFunc01": Show(Napping); break;
            case "CustomizeFunc02": Show(Hauling); break;
            case "CustomizeFunc03": Hide(Napping); break;
            case "CustomizeFunc06": Hide(Hauling); break;
            // She is still on the stairs; the room is dressed with it when the talk fades into it on the next row.
            case "CustomizeFunc11": landed = true; break;
            // The cap sits on its box from when she has tried it on until she takes it down to the door;
            // by then dusk has lit the signal lamp in the round window.
            case "CustomizeFunc04": Show(Cap, SignalLit); break;
            case "CustomizeFunc05": Hide(Cap); break;
            case "CustomizeFunc07": Hide(Suitcase); Show("bg_atori_kabanopen", Record); break;
            case "CustomizeFunc08": played = true; Hide(Record); Show("bg_atori_playing", RecordSleeve); break;
            case "CustomizeFunc10": Show("bg_atori_trainlight"); break;
        }
    }

    protected override bool StopsSkip(string tag) => tag == LastLine;

    protected override void vir_TapOption(string mCommand)
    {
        if (mCommand != LastLine)
        {
            return;
        }

        // An empty last row follows. Should auto play end the talk there, no menu may open and the sound must ring on.
        bSearchMenuLock = bSELeave = true;
        PlaySE("corvale");
        var goParrent = GC_GameManager.goBottomObj_Fade;
        goSS11_Text = World.Spawn("Production/SS11_text", goParrent);
        Run(scStill02_anime11());
    }

    private IEnumerable<Delay> scStill02_anime11()
    {
        TapNG();
        goStillAnim = World.Spawn("Production/still02_anime11", GC_GameManager.goBottomObj);
        yield return Delay.Seconds(3);
        PlaySE("kaze");
        yield return Delay.Seconds(3);
        setVoice("shihai_10107");
        yield return Delay.Seconds(8);
        ShowEffect("FadeOut", GC_GameManager.goMiddleObj_UI);
        yield return Delay.Seconds(2);
        End_TalkDataReset();
        SetNextStageData("SS0");
        SceneLoadManager.Instance.LoadScene_Home(0.5f);
    }
}
