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

    /// <summary>
    /// The couple at the tea table, each before a chair, where they stand for the hearing. Each figure is named for its
    /// person, so that it gives way to their portrait.
    /// </summary>
    public const string AtTheTable = "bg_couple1_standing";

    /// <summary>Kyoko's place at the table, empty once she has got up.</summary>
    public const string KyokoAtTheTable = "bg_couple1_standing/bg_couple1_kyokohearing";
}
