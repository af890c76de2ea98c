namespace Corvale.Game.Stages;

/// <summary>
/// The salon under water through the couple's last hearings: first sitting on the floating sofa, then standing on it
/// while the water lifts it higher, with one stage light left until the child is found alive.
/// </summary>
internal static class DeepSalon
{
    public const string Seated = "bg_couple1_couple";
    public const string Standing = "bg_couple1_couplestand";
    public const string OneLight = "OneLight";

    /// <summary>The salon at any depth of the water, the mirror's included.</summary>
    public static bool IsSalon(string room) => room.StartsWith("bg_couple1_deep", StringComparison.Ordinal) || room == "bg_couple1_mirror";
}
