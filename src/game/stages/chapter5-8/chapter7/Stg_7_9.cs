/*
 * Runs the search across bar, lobby and kitchen, on top of the room dressing that FailingHouse
 * does. The state that matters is whether the piano's note has been found: it picks which piano
 * the bar shows, whether the piano answers a tap, and which talk the cake starts. The later of the
 * two cake talks then swaps Ruri and the cake for RuriWithCake.
 */
namespace Corvale.Game.Stages;

/// <summary>The third note is in the piano, and says where the fourth is.</summary>
public sealed class Stg_7_9 : FailingHouse
{
    private const string Kiriko = AtTheBar.Kiriko;
    private const string Piano = "tap_bg_bar_piano";
    private const string PianoNote = "item_message3";
    private const string LiftingTheCake = "SA2_tap_bg_kitchen_cake";

    private int mTapCount_kiriko;
    private bool isGotoLobbyYet;
    private bool isGotoKitchenYet;

    protected override void vir_Start() => setMovePossible(House.Bar, House.Lobby, House.Kitchen, strNowBg);

    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        GreetIn(House.Kitchen, ref isGotoKitchenYet, "SA7");
        GreetIn(House.Lobby, ref isGotoLobbyYet, "SA6");
        if (IsIn(House.Bar))
        {
            Show(Kiriko, Piano);
            DressPiano(isEmpty: HasFound(PianoNote));
        }
    }

    protected override bool chkSpecialAction(string strTargetName) => strTargetName switch
    {
        Kiriko => TalkInTurn(ref mTapCount_kiriko, $"SA4_{Kiriko}", $"SE5_{Kiriko}"),
        Cake => Talk(HasFound(PianoNote) ? LiftingTheCake : "SE_tap_bg_kitchen_cake"),
        // Once the sheet is out of its keys, middle C sounds clear.
        Piano => HasFound(PianoNote) && Talk($"SE2_{Piano}"),
        _ => false,
    };

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        if (strTargetNam == PianoNote)
        {
            // True is passed outright, so the swap does not depend on whether HasFound already
            // counts the note at this moment.
            DressPiano(isEmpty: true);
        }

        return false;
    }

    protected override void vir_TapItemGet(string strTargetTag)
    {
        // LiftingTheCake names both the talk that a tap on the cake starts and the tag awaited
        // here.
        HideAt(strTargetTag, LiftingTheCake, Cake, Ruri);
        ShowAt(strTargetTag, LiftingTheCake, RuriWithCake);
    }

    protected override Topics TopicsOf(string character) => new(Menu: 19, Count: 2);

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SE1")
        {
            LeaveStanding(Cast.Atori, House.Dining);
            bSearchMenuLockBtnOn = true;
        }
    }

    private void DressPiano(bool isEmpty)
    {
        // The two conditions are opposites, so one call on its own would leave the piano's state
        // half drawn.
        ShowIf(!isEmpty, "bg_bar_piano_open1");
        ShowIf(isEmpty, "bg_bar_piano_open2");
    }
}
