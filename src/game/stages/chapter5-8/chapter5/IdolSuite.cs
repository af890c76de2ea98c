namespace Corvale.Game.Stages;

/// <summary>
/// A stage in Kaneko's suite: the little stage in the middle, the piano to its right and the closet to its left.
/// </summary>
public abstract class IdolSuite : StageBase
{
    protected const string strViewChangeBgName1 = "bg_idol1";
    protected const string strViewChangeBgName2 = "bg_idol2";
    protected const string strViewChangeBgName3 = "bg_idol3";

    protected const string Gramophone = "bg_idol1_zmthikuonki";
    protected const string SideTable = "bg_idol1_zmsidetable";
    protected const string Score = "bg_idol2_zmgakuhu";
    protected const string Costume = "bg_idol1_costume";
    protected const string Litter = "bg_idol1_tirakari";
    protected const string Wreckage = "bg_idol1_tirakari2";
    protected const string KanekoOnTheFloor = "bg_idol1_kanekono";
    protected const string KanekoBehindThePiano = "bg_idol2_kanekono";

    /// <summary>Kaneko asleep on her feet at the microphone, her sheet fallen on the stage.</summary>
    protected const string KanekoSinging = "bg_idol1_kanekosinging";

    /// <summary>Kaneko on the floor with her hands over her face, from the night she lets the keys fall.</summary>
    protected const string KanekoHidingHerFace = $"{KanekoOnTheFloor}/bg_idol1_kanekono_hidden";

    /// <summary>The record laid on the gramophone, and the crank fitted in its side, as the room shows them.</summary>
    protected const string RecordOnTheTurntable = "bg_idol1_record";
    protected const string CrankFitted = "bg_idol1_crank";

    /// <summary>After the song: half the stage's bulbs dead and the singer's shadow gone from its wall.</summary>
    protected const string AfterTheSong = "bg_idol1_aftershow";

    /// <summary>On the night of the film the shadow is back on the stage's wall, faint.</summary>
    protected const string ShadowBack = "bg_idol1_shadow";

    /// <summary>The sand and the night's litter in the views either side, for as long as the suite is wrecked.</summary>
    protected const string LitterByThePiano = "bg_idol2_tirakari";
    protected const string LitterByTheCloset = "bg_idol3_tirakari";

    /// <summary>The trophy shelf's ribbon box, left open from the search that took its oil.</summary>
    protected const string RibbonBoxOpen = "bg_idol2_ribbonboxopen";

    /// <summary>The colour box on the closet's shelf gave up its record in the first search, and now only answers.</summary>
    protected const string ColourBox = "tap_bg_idol3_colourbox";

    /// <summary>From the night of the song the sand has the piano's feet half under.</summary>
    protected const string SandAtThePiano = "bg_idol2_pianosand";

    /// <summary>What stands in the middle view for the whole of a stage that does not dress the views itself.</summary>
    protected virtual string[] Scene => [Wreckage];

    protected override void setObjOpteBg(string strTargetBg) => ShowIn(strViewChangeBgName1, Scene);

    protected void UseIdolViews() => UseViews(strViewChangeBgName1, right: strViewChangeBgName2, left: strViewChangeBgName3);

    /// <summary>The close-ups that show the night's litter have a part for it.</summary>
    protected void StrewLitter(string closeUp)
    {
        if (closeUp is Gramophone or SideTable or Score)
        {
            ShowInCloseUp($"{closeUp}_tirakari");
        }
    }
}
