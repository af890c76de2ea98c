namespace Corvale.Game.Stages;

/// <summary>
/// At three in the morning, with the dining room's lamps half out, the radio is tuned to a day: its star sign, and its month
/// and date. It cannot be put down until it plays.
/// </summary>
public sealed class Stg_5_26 : StageBase
{
    private const string Radio = "bg_dining_zmradio";
    private const int Signs = 12;
    private const int Aries = 1;

    private static readonly int[] Date = [0, 4, 1, 9];

    private readonly int[] iS_No = new int[Date.Length];
    private int iS_StarNo = 5;
    private bool bRadioCorrect;

    /// <param name="dial">"0" for the star dial, and "1" to "4" for the wheels.</param>
    public void radioNoCtrl(string dial)
    {
        if (bRadioCorrect)
        {
            return;
        }

        PlaySE("button");
        if (dial == "0")
        {
            iS_StarNo = (iS_StarNo % Signs) + 1;
        }
        else if (dial is [>= '1' and <= '4' and var wheel])
        {
            iS_No[wheel - '1'] = (iS_No[wheel - '1'] + 1) % 10;
        }

        initRadioNo();
        bRadioCorrect = iS_StarNo == Aries && iS_No.SequenceEqual(Date);
        if (bRadioCorrect)
        {
            Run(sc_crrectRadio());
        }
    }

    // Everyone else is asleep: the window is dark and only the far end of the table keeps its lamps.
    protected override void setObjOpteBg(string strTargetBg) => ShowIn(House.Dining, Radio, InTheDining.Night, InTheDining.Dimmed);

    protected override void vir_setBgZmOpt(string strZoomName)
    {
        initRadioNo();
        Talk("SA2");
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            bSearchMenuLock = true;
            BeginTalkCloseUp(Radio);
            vir_setBgZmOpt(Radio);
        }
        else if (mCommand is "SA2" or "SE_bg_dining_zmradio")
        {
            // Nobody is shown, but the portrait's place would take the dials' taps.
            resetStandChara();

            // As at a prompt for evidence, the tray comes without its close button.
            bSearchMenuLock = bTeijiFlg = true;
            openFooterMenu(["File", ""]);
            bTeijiFlg = false;
        }
    }

    private void initRadioNo()
    {
        ShowPicture("Touch/RadioStar", $"{Radio}star{iS_StarNo}");
        foreach (var (index, digit) in iS_No.Index())
        {
            ShowPicture($"Touch/{index + 1}", $"idolRadio_{digit}");
        }
    }

    private IEnumerable<Delay> sc_crrectRadio() => LockOpeningAfter(0.7f, () =>
    {
        EndTalkCloseUp();
        closeFooterMenu(["File", ""]);
        Chain("SA2_bg_dining_zmradio");
    });
}
