namespace Corvale.Game.Stages;

/// <summary>A stage in the gambler's suite: the sitting room, the mahjong parlour and the card room.</summary>
public abstract class GamblerSuite : StageBase
{
    public const string SittingRoom = "bg_gambler1";
    public const string Parlour = "bg_gambler2";
    public const string CardRoom = "bg_gambler3";

    /// <summary>The deck cut open when the manager first sat down to cards with him; it stays on the table after.</summary>
    public const string CutDeck = "bg_gambler3_deckcut";

    public const string Iou = "item_borrowedletter";
    public const string Notice = "item_notification";
    public const string Money = "item_money";
    public const string Pen = "item_ballpen";

    /// <summary>The marquetry box on the cabinet, locked; and drawn over it once its savings are gone, open and empty.</summary>
    public const string SecretBox = "bg_gambler1_zmsecretbox1";
    public const string EmptiedSecretBox = "bg_gambler1_secretboxemptied";
    public const string WineBottle = "bg_gambler1_winebottle";

    /// <summary>The letter rack that came with the hospital envelope, keeping only the old bill once that is taken.</summary>
    public const string Rack = "bg_gambler1_rack";

    /// <summary>Ando in the sitting room's dune: asleep in it, sitting up, digging to the waist, at the bottom of his pit, and kneeling there.</summary>
    protected const string Asleep = "bg_gambler1_andoburied";
    protected const string Awake = "bg_gambler1_andoawake";
    protected const string Digging = "bg_gambler1_andodigs";
    protected const string DeepPit = "bg_gambler1_andodeep";
    protected const string Kneeling = "bg_gambler1_andokneels";

    /// <summary>The man on the breakwater, in the round window of the room as it remembers.</summary>
    protected const string Breakwater = "bg_gambler1_breakwaterman";

    /// <summary>
    /// Says who sits at the card table; a man's portrait is only shown while he does not. With the manager, the deck is open.
    /// </summary>
    protected void Seat(bool gambler, bool manager)
    {
        if (IsIn(CardRoom))
        {
            Show("bg_gambler3_people");
            ShowIf(gambler, "bg_gambler3_people/tap_bg_gambler3_gambler");
            ShowIf(manager, "bg_gambler3_people/tap_bg_gambler3_shihainin");
            if (manager)
            {
                Show(CutDeck);
            }
        }
    }

    /// <summary>Draws Ando in his next pose in the dune, in place of the last, if the tag is this cue.</summary>
    protected void MoveAt(string tag, string cue, string from, string to)
    {
        if (tag == cue)
        {
            Hide(from);
            Show(to);
        }
    }

    /// <summary>
    /// The sitting room as the hearings left it: the photograph of his shop off its nail, the safe off its latch, and the
    /// letter rack without the hospital envelope.
    /// </summary>
    protected void AsTheHearingsLeftIt()
    {
        if (IsIn(SittingRoom))
        {
            Hide("bg_gambler1_zmgamblerpic");
            Show("bg_gambler1_photogone", "bg_gambler1_safeplated", "bg_gambler1_safeajar", Rack);
        }
    }

    /// <summary>Shows the sitting room under its dune, or as it was before the ceiling gave way.</summary>
    protected void Bury(bool isBuried)
    {
        if (IsIn(SittingRoom))
        {
            ShowIf(isBuried, "bg_gambler1_sand");
            ShowIf(!isBuried, "background");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand is "GamblerRises" or "BothSit")
        {
            var areSeated = strTargetCommand == "BothSit";
            Seat(gambler: areSeated, manager: areSeated);
        }
    }
}
