namespace Corvale.Game.Stages;

/// <summary>What the house looks like while its things keep going missing.</summary>
internal static class Thefts
{
    /// <summary>The faded square on the lobby's wall, with its four pins, where the map of the yard hung.</summary>
    public const string MapGone = "bg_lobby_mapgone";

    /// <summary>The big pot's place on the range still empty, and the small pot on the fire.</summary>
    public const string PotGone = "bg_kitchen_nopot";

    /// <summary>The manager's form of loss on the front desk.</summary>
    public const string LossForm = "bg_lobby_lossform";
}

/// <summary>Atori at her chores in the dining room.</summary>
internal static class Chores
{
    /// <summary>A chair turned up on the cloth to wipe under its legs, and her pail.</summary>
    public const string Wiping = "bg_dining_wiping";

    /// <summary>Her trolley under the stopped clock, loaded for the night round.</summary>
    public const string Trolley = "bg_dining_trolley";

    /// <summary>Her collar turned back, with the tag sewn under it.</summary>
    public const string Collar = "bg_atori_zmcollar";

    /// <summary>The same tag once the manager's stroke has all but gone, on the last nights.</summary>
    public const string CollarTrace = "bg_atori_zmcollar_trace";
}
