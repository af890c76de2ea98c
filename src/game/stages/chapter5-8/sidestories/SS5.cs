namespace Corvale.Game.Stages;

/// <summary>
/// A night in the sidings, during which the red slowly drains from the sky and a train of stones is laid on the rail by the
/// girl who fell in and sat down beside Osoto.
/// </summary>
public sealed class SS5 : StageBase
{
    private const string Parcel = "bg_hell2_atori";
    private const string ParcelUp = "bg_hell2_atoriup";

    private static readonly string[] Stones = ["stoneFirst", "stones", "stoneEleventh", "stonesMore", "stoneLead"];

    private int iNo;
    private bool bParcelBeside;
    private bool bParcelUp;

    // The night passes only once: coming back from a memory must not make it midnight again.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_hell2" && iNo++ == 0)
        {
            goBackground!.Child<ColorTween>("background").Enabled = true;
        }

        // The girl who fell in sits beside her all night, back to us, and is still there after the memory of the train.
        if (strTargetBg.StartsWith("bg_hell2", StringComparison.Ordinal) && bParcelBeside)
        {
            Show(bParcelUp ? ParcelUp : Parcel);
        }

        // Her memory of the night train she fled on: dark windows until the tunnel lets out on the sea.
        if (strTargetBg.StartsWith("bg_train", StringComparison.Ordinal))
        {
            Show("night");
        }
    }

    // A stone for each good day as it is owned up to, until she pockets them all at the end.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc00": Show(Stones[0]); break;
            case "CustomizeFunc01": Show(Stones[1]); break;
            case "CustomizeFunc02": Show(Stones[2]); break;
            case "CustomizeFunc03": Hide(Stones); break;
            case "CustomizeFunc04": Hide("night"); Show("seaMorning"); break;
            case "CustomizeFunc05": bParcelBeside = true; Show(Parcel); break;
            case "CustomizeFunc06": bParcelBeside = false; Hide(Parcel, ParcelUp); break;
            case "CustomizeFunc07": bParcelUp = true; Hide(Parcel); Show(ParcelUp); break;
            case "CustomizeFunc08": Show(Stones[4]); break;
        }
    }
}
