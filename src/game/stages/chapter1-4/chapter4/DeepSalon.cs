namespace Corvale.Game.Stages;

/// <summary>
/// The salon under water through the couple's last hearings: first sitting on the floating sofa, then standing on it
/// with one stage light left, while the water climbs to their collarbones and their chins.
/// </summary>
internal static class DeepSalon
{
    public const string Deep = "bg_couple1_deep";
    public const string Mirrored = "bg_couple1_mirror";
    public const string Seated = "bg_couple1_couple";
    public const string Standing = "bg_couple1_couplestand";
    public const string ToTheCollar = "bg_couple1_risecollar";
    public const string ToTheChin = "bg_couple1_risechin";
    public const string OneLight = "OneLight";

    public static bool IsSalon(string room) => room is Deep or Mirrored;
}
