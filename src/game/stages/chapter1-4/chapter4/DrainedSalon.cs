namespace Corvale.Game.Stages;

/// <summary>The salon on the night the water is let out: the first two hearings are held in it before it has dried.</summary>
internal static class DrainedSalon
{
    public const string Room = "bg_couple1";
    public const string Damp = "bg_couple1_damp";

    /// <summary>After the deep flood: the glass doors still running with water.</summary>
    public const string Soaked = "bg_couple1_soaked";

    /// <summary>The couple on their chairs at the tea table, out of the water.</summary>
    public const string Seated = "bg_couple1_backseated";
}
