namespace Corvale.Game.Stages;

// The two things that are pressed in an order: the sweets on the chess clock, and the corners of the painting.
public sealed partial class Stg_8_7
{
    private const string ChessClock = "bg_waitroom1_zmchessclock";
    private const string OpenChessClock = $"{ChessClock}2";
    private const string Painting = "bg_waitroom1_zmpicture";
    private const string Frame = $"{Painting}_flame";
    private const string PaintingTakenDown = "bg_waitroom1_picturegone";

    // Numbered from 1 in the answer.
    private static readonly string[] Sweets = ["sakura", "itigo", "dango"];

    private bool bDangoGimikkOpen;
    private bool bPicGimmkOpen;

    public void ctrlDangoGimikk(string strDangoName)
    {
        if (!bDangoGimikkOpen && goBgZm.Exists())
        {
            Run(scTapDango(goBgZm.Child(strDangoName)));
        }
    }

    public void setPicGimmk(string strTargetNum)
    {
        if (!bPicGimmkOpen && goBgZm.Exists())
        {
            Run(scFlameYureru(goBgZm.Child(Frame), strTargetNum));
        }
    }

    private bool chkDangoGimmikAns(string sweet) => EnterInOrder($"{Sweets.IndexOf(sweet) + 1}", "13132213");

    private bool chkPicGimmikAns(string corner) => EnterInOrder(corner, "122314");

    private void ShowChessClock()
    {
        // The sweets stay on the clock once it is open, as the room draws them; their taps are spent.
        ShowInCloseUp(Sweets);
        ShowInCloseUpIf(bDangoGimikkOpen, OpenChessClock, Wax, "item_hutougoumemo");
    }

    private void ShowPainting()
    {
        ShowInCloseUpIf(!bPicGimmkOpen, Frame);
        ShowInCloseUpIf(bPicGimmkOpen, "item_syoukeimoji");
    }

    private IEnumerable<Delay> scTapDango(Node sweet)
    {
        TapNG();
        PlaySE("kati");
        sweet.Play(new PositionTween { From = new(sweet.X, sweet.Y - 14), To = sweet.Position, Duration = 0.4f });
        yield return Delay.Seconds(0.5f);
        TapOK();
        if (bDangoGimikkOpen = chkDangoGimmikAns(sweet.Name))
        {
            Run(scOpenDangoGimikk());
        }
    }

    private IEnumerable<Delay> scFlameYureru(Node frame, string corner)
    {
        TapNG();
        PlaySE("katan");
        frame.Play(new AngleTween { From = corner is "1" or "3" ? 5 : -5, Duration = 0.6f, Ease = Ease.OutBack });
        yield return Delay.Seconds(0.7f);
        TapOK();
        if (bPicGimmkOpen = chkPicGimmikAns(corner))
        {
            Run(scOpenPicGimikk());
        }
    }

    private IEnumerable<Delay> scOpenDangoGimikk() => LockOpening(ShowChessClock);

    private IEnumerable<Delay> scOpenPicGimikk() => LockOpening(() =>
    {
        ShowPainting();
        Show(PaintingTakenDown);
        Talk("SE2");
    });

    // Taking the memo closes the clock, and the wax may still be in it.
    private IEnumerable<Delay> scTimeLagBgZm2()
    {
        TapNG();
        yield return Delay.Seconds(0.5f);
        setBgZm(ChessClock);
        TapOK();
    }
}
