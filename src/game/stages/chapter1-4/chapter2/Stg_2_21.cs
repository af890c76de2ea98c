namespace Corvale.Game.Stages;

/// <summary>The sand closes over the legend, or over Ando if she had got as far as his name.</summary>
public sealed class Stg_2_21 : GamblerSuite
{
    private const string Futon = "bg_gambler1_andofuton";
    private const string LightsOut = "bg_gambler1_lightsout";
    private const string DealtCards = "bg_gambler1_dealtcards";
    private const string DealingHand = "bg_gambler1_andodeals";
    private const string SunkUnderSand = "bg_gambler1_andosunk";
    private const string PattingHand = "bg_gambler1_andohand";
    private const string Wading = "bg_gambler1_andowades";
    private const string AwakeDusty = "bg_gambler1_andoawakedusty";
    private const string AsleepDusty = "bg_gambler1_andoburieddusty";

    /// <summary>She had named him, in the room that the sand had already filled.</summary>
    private static bool IsNamed => PPManager.instance.GetInt(PPKey.GamblerEnd, 0) == 1;

    protected override void FirstActionSetting()
    {
        bSearchMenuPush = true;
        FirstAction(IsNamed ? "SA2" : "SA1");
    }

    // The safe stands off its latch either way, and the rack keeps its old bill. Named, the room is as the last hearings left
    // it; caught out at an earlier hearing, the photograph of his shop is still on its nail and the chest with the futon
    // still on the floor.
    protected override void setObjOpteBg(string strTargetBg)
    {
        Bury(IsNamed);
        if (IsIn(SittingRoom))
        {
            Show("bg_gambler1_safeplated", "bg_gambler1_safeajar", Rack);
            if (IsNamed)
            {
                AsTheHearingsLeftIt();
            }
            else
            {
                Show("bg_gambler1_zmgamblerpic", "bg_gambler1_woodbox2", WineBottle, SecretBox, EmptiedSecretBox);
            }
        }
    }

    // The sand bursts in round the legend, sat up in the dune, and takes him to the chest as he deals to nobody; or Ando wades to the chest, spreads the futon
    // from it, lies down beside it, the lamps go out, and the sand covers all of him but the hand that pats it.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        base.vir_NextTalk(strTargetCommand);
        switch (strTargetCommand)
        {
            case "CustomizeFunc00":
                Bury(true);
                Hide("bg_gambler1_woodbox2", WineBottle, SecretBox, EmptiedSecretBox);
                Show(Awake);
                break;
            case "CustomizeFunc02":
                Hide(Awake);
                Show(Asleep);
                break;
            case "CustomizeFunc04":
                Show(DealtCards, DealingHand);
                break;
            case "CustomizeFunc07":
                Show(Wading);
                break;
            case "CustomizeFunc05":
                Hide(Wading);
                Show(AwakeDusty, Futon, "bg_gambler1_chestemptied");
                break;
            case "CustomizeFunc01":
                Hide(AwakeDusty);
                Show(AsleepDusty);
                break;
            case "CustomizeFunc03":
                Show(LightsOut);
                break;
            case "CustomizeFunc06":
                Hide(AsleepDusty);
                Show(SunkUnderSand, PattingHand);
                break;
        }
    }
}
