namespace Corvale.Game.Story;

/// <summary>The rooms downstairs, which every chapter goes round.</summary>
public static class House
{
    public const string Lobby = "bg_lobby";
    public const string Bar = "bg_bar";
    public const string Dining = "bg_dining";
    public const string Kitchen = "bg_kitchen";

    /// <summary>The kitchen's window by daylight, at dawn or at dusk, in place of its moon.</summary>
    public const string KitchenDaylight = "bg_kitchen_dusk";

    /// <summary>The lobby's door and window glass with a morning sky in them, in place of the evening's.</summary>
    public const string LobbyMorning = "bg_lobby_morning";

    /// <summary>What can be examined in the lobby, in a stage that has talks for it.</summary>
    public static readonly string[] LobbySpots = ["tap_bg_lobby_window", "tap_bg_lobby_floor", "tap_bg_lobby_door"];

    /// <summary>The talk of the heap of sand before the front door, which lies where the talk window covers it.</summary>
    public const string LobbyFloorTalk = "SE_tap_bg_lobby_floor";

    /// <summary>The heap of sand before the front door, held up for as long as its talk describes it.</summary>
    public const string LobbySandHeap = "bg_lobby_zmsand";

    /// <summary>The key box on the shelves, looked at and left alone until its number is found late in the story.</summary>
    public const string LobbyKeyBox = "tap_bg_lobby_keybox";

    /// <summary>The thread of sand that falls into the lobby while the gambler's suite silts up.</summary>
    public const string LobbySandFall = "bg_lobby_sandfall";

    /// <summary>The same thread grown thicker, once the gambler has laughed his way into more of it.</summary>
    public const string LobbyHeavierSandFall = "bg_lobby_sandfall2";

    /// <summary>The lobby's window and fanlight after dark, with moonlight on the floor.</summary>
    public const string LobbyNight = "bg_lobby_night";

    /// <summary>The signboard's ink pot and brush, put down at the end of the desk on the night he forgot Shiori, and left there.</summary>
    public const string SignboardInk = "bg_lobby_inkpot";

    /// <summary>The pigeonholes at the furnace, their backs packed with the small parcels he hid, which pass for the wall until looked at.</summary>
    public const string LobbyPackedShelves = "bg_lobby_backrow";

    /// <summary>One of his tailcoats folded at the end of the desk, where he leaves it after covering her with it.</summary>
    public const string FoldedTailcoat = "bg_lobby_coat";
}

/// <summary>The dining room's changes of state.</summary>
public static class InTheDining
{
    /// <summary>The window after dark.</summary>
    public const string Night = "bg_dining_night";
    /// <summary>The window at the evening hour that the house keeps outside: the sky opposite the sunset, in place of its daylight.</summary>
    public const string Dusk = "bg_dining_dusk";
    /// <summary>Half its lamps out, late in the night: only the far end of the table is lit.</summary>
    public const string Dimmed = "bg_dining_dim";
    /// <summary>Osoto's small things laid out along the cloth while she takes stock.</summary>
    public const string Inventory = "bg_dining_inventory";
    /// <summary>The paper napkin that Toru writes on and rubs out after dinner, with the crumbs of his rubbing out; the pencil is in his hand.</summary>
    public const string NapkinPoem = "bg_dining_napkinpoem";
}

/// <summary>The parts of the bar that show who is sitting there.</summary>
public static class AtTheBar
{
    public const string Menou = "bg_bar_menou";
    public const string Osoto = "bg_bar_oosoto";
    public const string Kiriko = "bg_bar_kiriko";
    public const string Ruri = "bg_bar_ruri";
    public const string Kyoko = "bg_bar_kyoko";
    public const string Manager = "bg_bar_shihainin";
    public const string Kaneko = "bg_bar_kanekono";

    /// <summary>Kaneko with a sheet pulled over her head, as she would rather not be looked at.</summary>
    public const string KanekoUnderASheet = $"{Kaneko}/bg_bar_kanekono_sheet";

    /// <summary>Soot from under the floor, on the morning Kiriko comes up to measure.</summary>
    public const string Soot = "bg_bar_soot";

    /// <summary>The glasses that Kyoko has emptied on the night she hides in the bar.</summary>
    public const string EmptyGlasses = "bg_bar_emptyglasses";

    /// <summary>The rice ball from the kitchen, set down in front of Kyoko.</summary>
    public const string RiceBall = "bg_bar_onigiri";

    /// <summary>The hot honey and ginger on the counter.</summary>
    public const string Toddy = "bg_bar_toddy";

    /// <summary>The night of the song: the lamps strung overhead, the crates for a stage and the phonograph on the counter.</summary>
    public const string Garland = "bg_bar_garland";
    public const string Show = "bg_bar_show";
    public const string ShowLights = "bg_bar_showdark";
}

/// <summary>The parts of the bar's store that more than one stage shows.</summary>
public static class InTheShed
{
    /// <summary>The stowaway sitting in her nest, once the sheets are off her.</summary>
    public const string Stowaway = "bg_barshed_kanekono";

    /// <summary>The three sheets that came off her, heaped beside her nest.</summary>
    public const string PulledSheets = "bg_barshed_sheetsoff";

    /// <summary>The pink sand trickling from a seam in the ceiling onto the nest, from the night the stowaway is found.</summary>
    public const string PinkSand = "bg_barshed_sand";
}
