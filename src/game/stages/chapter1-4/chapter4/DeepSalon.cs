namespace Corvale.Game.Stages;

/// <summary>
/// The salon under water through the couple's last hearings: first standing in it on their marks, then sitting on the
/// floating sofa, then standing on it while the water lifts it higher, with one stage light left until the child is
/// found alive.
/// </summary>
internal static class DeepSalon
{
    /// <summary>The couple standing in the water on their stage marks, through the hearings before they are pulled up.</summary>
    public const string Wading = "bg_couple1_wading";

    /// <summary>The two in the water once her knees give and he holds her up, nothing left between them.</summary>
    public const string WadingClose = "bg_couple1_wadingclose";

    public const string Seated = "bg_couple1_couple";
    public const string Standing = "bg_couple1_couplestand";
    public const string OneLight = "OneLight";

    /// <summary>The one stage light that burns on the couple until the child is found alive.</summary>
    public const string LastLight = "bg_couple1_onespot";

    /// <summary>Every stage light out, from the moment the child is found alive.</summary>
    public const string LightsOut = "bg_couple1_spotsout";

    /// <summary>The standing couple holding the blank photograph up between them by its four corners, in place of their hanging arms.</summary>
    public const string PhotoHeld = Standing + "/bg_couple1_photoheld";

    public const string ArmsDown = Standing + "/bg_couple1_armsdown";

    /// <summary>The word on the floating mirror washing off it, its end letters first.</summary>
    public const string MirrorMelting = "bg_couple1_mirror/bg_couple1_mirrormelt";

    /// <summary>The salon at any depth of the water, the mirror's included.</summary>
    public static bool IsSalon(string room) => room.StartsWith("bg_couple1_deep", StringComparison.Ordinal) || room == "bg_couple1_mirror";

    /// <summary>These parts, when the room is the salon under water; none in any other room.</summary>
    public static string[] In(string room, params string[] parts) => IsSalon(room) ? parts : [];
}

/// <summary>How a stage shows or hides parts of its room.</summary>
internal delegate void Dressing(bool shown, params ReadOnlySpan<string> parts);

/// <summary>How the couple are drawn in the salon under water until the talk's first cue, and how from it on.</summary>
internal sealed class SalonPose(string before, string after)
{
    private bool changed;

    /// <summary>Draws the pose of the moment, in the salon; any other room is left as it is.</summary>
    public void Dress(string room, Dressing dress)
    {
        if (DeepSalon.IsSalon(room))
        {
            dress(!changed, before);
            dress(changed, after);
        }
    }

    /// <summary>At the first cue, while the salon is shown, the couple take their later pose.</summary>
    public void ChangeAt(string tag, string room, Dressing dress)
    {
        changed |= tag == "CustomizeFunc00" && DeepSalon.IsSalon(room);
        Dress(room, dress);
    }
}
