namespace Corvale.Game.Stages;

/// <summary>The sunflower raised on the salon's side table, which stays in bloom there once it has opened.</summary>
internal static class SalonSunflower
{
    public const string Bloomed = "bg_couple1_flower";
}

/// <summary>A stage that is played in the couple's three rooms, with no way out of them.</summary>
public abstract class CoupleSuite : StageBase
{
    protected const string Salon = "bg_couple1";
    protected const string LivingRoom = "bg_couple2";
    protected const string Bathroom = "bg_couple3";

    // The five masks on the living room's chest, once they are set to open it: they stay so for the rest of the stay.
    protected const string ChestTokensSet = "bg_couple2_drawertokens";

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        UseViews(Salon, right: LivingRoom, left: Bathroom);
    }

    /// <summary>Greys a button of the close-up and stops it taking taps, or gives it back.</summary>
    protected static void touchOff(Node button, bool off)
    {
        if (button.Exists())
        {
            button.Get<Sprite>().Color = off ? new Color(70, 70, 70) : Color.White;
            button.Get<TapArea>().Enabled = !off;
        }
    }

    /// <summary>The index of a lock's button, which sends its number counted from 1.</summary>
    protected static int IndexOf(string button) => button[0] - '1';

    /// <summary>Turns a wheel to its next value. After the highest comes 1.</summary>
    protected void StepWheel(int[] wheels, string wheel, int highest)
    {
        PlaySE("button");
        wheels[IndexOf(wheel)] = (wheels[IndexOf(wheel)] % highest) + 1;
    }
}
