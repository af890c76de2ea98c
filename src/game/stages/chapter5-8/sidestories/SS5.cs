namespace Corvale.Game.Stages;

/// <summary>A night in the sidings, during which the red slowly drains from the sky.</summary>
public sealed class SS5 : StageBase
{
    private int iNo;

    // The night passes only once: coming back from a memory must not make it midnight again.
    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == "bg_hell2" && iNo++ == 0)
        {
            goBackground!.Child<ColorTween>("background").Enabled = true;
        }
    }
}
