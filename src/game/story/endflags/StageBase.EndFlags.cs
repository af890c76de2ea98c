using System.Globalization;

namespace Corvale.Game.Story;

public abstract partial class StageBase
{
    private Node? goEndFlgPopUp;

    /// <summary>Wins or loses the star that an answer names: "{2}" wins the second and "{*2}" loses it.</summary>
    public void chkEndFlgAnimation(string? parameter)
    {
        if (string.IsNullOrEmpty(parameter))
        {
            return;
        }

        var change = int.Parse(parameter.Trim('{', '}').Replace('*', '-'), CultureInfo.InvariantCulture);
        TapNG();
        setAutoModeOff();
        goEndFlgPopUp = World.Spawn(StarsPanel, GC_GameManager.goMiddleObj_UI);
        DimForStars(true);

        var panel = goEndFlgPopUp.Get<EndFlg>();
        panel.AddEventCallback(closeEndFlgPopUp);
        panel.Play_StarAnimation(change);
    }

    public void closeEndFlgPopUp()
    {
        ResumeAutoMode();
        DimForStars(false);
        goEndFlgPopUp?.Destroy();

        // The answer may have led into a fade, which gives input back itself.
        if (!isFadingToRow)
        {
            TapOK();
        }
    }

    public bool TrueEndRootFlg() => PPManager.instance.GetString(PPKey.Root_ConditionsTrueEnd) is ['1', _, '1', ..] or [_, '1', '1', ..];

    private void DimForStars(bool dim)
    {
        GC_GameManager.bZmBgSelect = GC_GameManager.goOverRay.Shown = dim;
        OverRayDepth = OverlayInFront;
    }
}
