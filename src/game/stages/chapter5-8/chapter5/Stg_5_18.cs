namespace Corvale.Game.Stages;

/// <summary>Shiori decides whether the record is to meet with an accident.</summary>
public sealed class Stg_5_18 : StageBase
{
    /// <summary>The saved choice: 1 if the needle is to be lifted. <see cref="Stg_5_24"/> branches on it.</summary>
    public const string NeedleLifted = "Novel_TalkFlg5_18";

    // The bar is closed for the afternoon, and Menou talks it over from behind her counter.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Bar, AtTheBar.Menou);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand is "S0" or "S1")
        {
            PPManager.instance.SetInt(NeedleLifted, mCommand == "S0" ? 1 : 0, autosave: true);
        }
    }
}
