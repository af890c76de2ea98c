namespace Corvale.Game.Stages;

/// <summary>A stage in Osoto's suite: the clinic's antechamber, its parlour and the sickroom.</summary>
public abstract class OsotoSuite : StageBase
{
    public const string Antechamber = "bg_osoto1";
    public const string Parlour = "bg_osoto2";
    public const string Sickroom = "bg_osoto3";
    public const string Picture = "bg_osoto1_picture2";
    public const string BasinTable = "bg_osoto1_basintable";
    public const string EveningTea = "bg_osoto1_tea";
    public const string HighWindowOpen = "bg_osoto1_windowopen";
    public const string WindowRain = "bg_osoto1_windowrain";
    public const string OnTheSill = "bg_osoto1_onsill";
    public const string ClosetOpen = "bg_osoto1_closetopen";
    public const string Drizzle = "drizzle";

    public const string FireHook = "item_firehook";
    public const string Remittances = "item_list1";
    public const string ReadRemittances = "item_list_information";
    public const string IronPlate = "item_ironplate";
    public const string Fence = "item_fence";
    public const string SchoolCard = "item_schoolcard";
    public const string ExamResult = "item_result";

    /// <summary>
    /// What the first search in the suite may leave undone: one who knows the panel's answer needs neither the poker, the key,
    /// the balance nor the water for the fire. It is saved as that search ends; nothing saved, as on a save from before the
    /// record was kept, is all of it done.
    /// </summary>
    [Flags]
    public enum Undone
    {
        None = 0,
        FloorboardDown = 1,
        DeedBoxLocked = 2,
        ClockGoing = 4,
        GlassUnknown = 8,
        FireBurning = 16,
    }

    /// <summary>Whether the first search left this undone.</summary>
    public static bool LeftUndone(Undone what) => ((Undone)PPManager.instance.GetInt(PPKey.Stage_3_2_Undone, 0) & what) != 0;

    /// <summary>The drizzle from the ceiling has turned to rain.</summary>
    protected virtual bool IsPouring => false;

    /// <summary>Osoto has turned a basin over for a table, and sits over her wine.</summary>
    protected virtual bool AtTable => false;

    /// <summary>The high window stands open over the rails, since Osoto climbed onto its sill.</summary>
    protected virtual bool IsWindowOpen => false;

    /// <summary>
    /// The antechamber's closet has stood open since its dial was turned in the downpour; the stages before that night, and
    /// that night itself until the dial turns, say otherwise.
    /// </summary>
    protected virtual bool IsClosetOpen => true;

    /// <summary>Who sits in the bar when Shiori goes down to it.</summary>
    protected virtual string[] InTheBar => [];

    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Bar, InTheBar);
        ShowIn(Antechamber, Picture);
        // The fine rain falls in all three rooms, not only where the story began.
        ShowIn(Parlour, Drizzle);
        ShowIn(Sickroom, Drizzle);
        // The suite's water has soaked the corridor's runner blue towards its door since the night the room woke.
        ShowIn("bg_corridor", "bg_corridor_wetrunner");
        foreach (var (shown, part) in new[] { (IsPouring, "rain"), (AtTable, BasinTable), (IsWindowOpen, HighWindowOpen), (IsWindowOpen, WindowRain), (IsClosetOpen, ClosetOpen) })
        {
            if (shown)
            {
                ShowIn(Antechamber, part);
            }
        }
    }

    /// <summary>Makes the stage a search of the three views, with no way out of them.</summary>
    protected void BeginSearch()
    {
        bMoveInPossible = true;
        UseViews(Antechamber, right: Parlour, left: Sickroom);
    }
}

/// <summary>A stage that plays in the suite while the rain comes down in earnest.</summary>
public abstract class OsotoDownpour : OsotoSuite
{
    protected override bool IsPouring => true;
}
