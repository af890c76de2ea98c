namespace Corvale.Game.Stages;

/// <summary>A stage in the annex. Its upper rooms are a copy of Osoto's suite, and differ from it in their names.</summary>
public abstract class Annex : StageBaseExtended_S6
{
    protected const string Antechamber = OsotoSuite.Antechamber;
    protected const string Parlour = OsotoSuite.Parlour;
    protected const string Photographs = "bg_osoto1_zmpics";

    protected const string Workroom = "bg_osotodark1";
    protected const string BrokenWindow = "bg_osotodark1_zmmado";
    protected const string Pit = "bg_osotodark1_yukashita";
    protected const string RaisedShelf = "bg_osotodark1_honndana2";
    protected const string FixedPulley = "bg_osotodark1_kassya";
    protected const string TurnedWall = "bg_osotodark1_kabe2";

    /// <summary>The papers pinned to the turned wall, which come down one by one: the portrait, memo, map, photo, shift table and résumé, and last the snapshot of the cap and the diary.</summary>
    protected static readonly string[] PinnedPapers = ["porter", "memo", "map", "photo", "shift", "resume", "snapshot", "diary"];

    protected static string PinnedOnTurnedWall(string paper) => $"{TurnedWall}/{TurnedWall}_{paper}";

    protected static string Drizzle(string room) => $"{room}_drizzle";

    protected const string ShawlChair = "bg_osotodark1_chair";

    /// <summary>Where the chair was pushed in the workroom's first search, and how far.</summary>
    protected static readonly Vector2 ShawlChairPushedBy = new(-37, 0);

    /// <summary>The shawled chair where Shiori pushed it, off the four dents it had worn: the workroom after its first search.</summary>
    protected void ShowShawlChairMoved()
    {
        Show(ShawlChair, "bg_osotodark1_chairdents");
        goBackground?.Child(ShawlChair).Position = ShawlChairPushedBy;
    }

    /// <summary>The waiting room as the first search leaves it: the closet open on its stair, the drawer pulled out, the prints to the closet.</summary>
    protected static readonly string[] AntechamberSearched =
        ["bg_osoto1_zmcloset", "bg_osoto1_hikidashi", "bg_osoto1_drawerout", "bg_osoto1_footprints", "bg_osoto1_scraped", "bg_osoto1_chartnote"];

    /// <summary>What the first search changes in the workroom.</summary>
    protected static readonly string[] TracesOfSearch = [BrokenWindow, Pit, RaisedShelf, FixedPulley];

    /// <summary>Whether the rain of the suite has reached the annex's upper rooms, as it does at the end of the first visit.</summary>
    protected virtual bool RainHasCaughtUp => true;

    protected override void setObjBaseBg(string strTarget)
    {
        base.setObjBaseBg(strTarget);
        if (strTarget is Antechamber or Parlour or OsotoSuite.Sickroom)
        {
            NamePlace($"{strTarget}_annex");
        }

        // The waiting room drizzles as the suite's does; the other two rooms only once the rain has caught up.
        if (RainHasCaughtUp && strTarget is Parlour or OsotoSuite.Sickroom)
        {
            Show(Drizzle(strTarget));
        }

        // The parlour that was lived in, not the one that is told: the wheels have worn the rug and nicked the corners.
        if (strTarget == Parlour)
        {
            Show("bg_osoto2_wear");
        }
    }
}
