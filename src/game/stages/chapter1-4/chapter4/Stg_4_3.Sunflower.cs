/*
 * Opens the three-wheel box that holds the seed, then carries the plant from sown to watered to in
 * flower. Sowing has to come first, while light and water may come in either order: lightSwichCtrl
 * and TendPlant each start sc_flowerTalkStart when theirs is the last thing lacking. The flags
 * drive RestoreSideTable, which rebuilds the pot's close-up.
 */
namespace Corvale.Game.Stages;

// The small box, and the seed from it that wants soil, water and light.
public sealed partial class Stg_4_3
{
    private const string SmallBox = "bg_couple2_zmtable";
    private const string SmallBoxOpen = "bg_couple2_boxopen";
    private const string SideTable = "bg_couple1_zmsidetable";
    private const string Flower = "bg_couple1_zmsidetable_flower";
    private const string Sown = "bg_couple1_zmsidetable_sown";
    private const string Watered = "bg_couple1_zmsidetable_wet";
    private const string Seed = "item_flowerseed";
    private const string OpenBoxInRoom = "bg_couple2_boxopen";

    private static readonly string[] BoxWheels = ["Left", "Center", "Right"];

    private int[] iS_BoxNo = [1, 1, 1];
    private bool bOpenSmallBox;
    private bool bflowerseedOn;
    private bool bWaterOn;
    private bool bLightOn;
    private bool bLightOnFirstTalk;
    private bool bFlowerOn;

    public void smallBoxNoCtrl(string wheel)
    {
        // An opened box ignores its wheels. The flag has to record this, since the numbers
        // themselves go back to 1.
        if (bOpenSmallBox)
        {
            return;
        }

        StepWheel(iS_BoxNo, wheel, highest: 9);
        ShowPicture($"{SmallBox}/No/{BoxWheels[IndexOf(wheel)]}", $"{SmallBox}_{iS_BoxNo[IndexOf(wheel)]}");
        // The wheels must go from 1, 1, 1 to 4, 8, 6 in one sitting, because RestoreSmallBox sets
        // them back to 1.
        if (iS_BoxNo is [4, 8, 6])
        {
            bOpenSmallBox = true;
            Show(OpenBoxInRoom);
            Run(sc_smallBoxOpen());
        }
    }

    public void lightSwichCtrl()
    {
        PlaySE("button");
        bLightOn = !bLightOn;
        ShowLight();
        // Switching off, or switching on over a plant in flower, changes only the light.
        if (!bLightOn || bFlowerOn)
        {
            return;
        }

        if (bWaterOn)
        {
            // bWaterOn implies a sown seed, as TendPlant reaches the water only after sowing.
            Run(sc_flowerTalkStart());
        }
        else if (bflowerseedOn && FirstTime(ref bLightOnFirstTalk))
        {
            Talk("SA4_bg_couple1_zmsidetable");
        }
    }

    private void initSmallBoxNo() => iS_BoxNo = [1, 1, 1];

    private void RestoreSmallBox()
    {
        initSmallBoxNo();
        ShowInCloseUpIf(bOpenSmallBox, "bg_couple2_zmtable2", Seed);
    }

    private IEnumerable<Delay> sc_smallBoxOpen() => LockOpeningAfter(0.7f, () =>
    {
        RestoreSmallBox();
        Show(SmallBoxOpen);
        Talk("SE2_bg_couple2_zmtable");
    });

    private void RestoreSideTable()
    {
        ShowLight();
        ShowInCloseUpIf(bflowerseedOn && !bWaterOn, Sown);
        ShowInCloseUpIf(bWaterOn, Watered);
        ShowInCloseUpIf(bFlowerOn, Flower);
    }

    private void ShowLight()
    {
        ShowInCloseUpIf(bLightOn, $"{SideTable}/LightOn");
        ShowIf(bLightOn, "bg_couple1_light");
    }

    private bool TendPlant()
    {
        if (!bflowerseedOn)
        {
            return Spend(Seed) ? Sow() : Talk("SE_bg_couple1_zmsidetable");
        }

        // Once sown, the pot still answers a tap with what it is waiting for.
        if (bFlowerOn)
        {
            return Talk("SE6_bg_couple1_zmsidetable");
        }

        if (bWaterOn)
        {
            return Talk("SE5_bg_couple1_zmsidetable");
        }

        if (Spend("item_glass2"))
        {
            bWaterOn = true;
            RestoreSideTable();
            // In the dark the watered pot waits, and the next switching on starts the bloom from
            // lightSwichCtrl.
            if (!bLightOn)
            {
                return Talk("SA6_bg_couple1_zmsidetable");
            }

            Run(sc_flowerTalkStart());
            return true;
        }

        return Talk("SE4_bg_couple1_zmsidetable");
    }

    private bool Sow()
    {
        PlaySE("get");
        setEffect("f");
        bflowerseedOn = true;
        RestoreSideTable();
        return Talk("SE3_bg_couple1_zmsidetable");
    }

    private IEnumerable<Delay> sc_flowerTalkStart()
    {
        // Raised before the wait, so that working the light switch during it cannot start a second
        // bloom.
        bFlowerOn = true;
        Show(SalonSunflower.Bloomed);
        FadeInCloseUp(Flower, from: 0, to: 1, seconds: 1.5f);
        var close = goBgZm!.Child(PartTap.CloseId);
        // The close control is held off for the two seconds of the bloom and released before SA5
        // starts.
        touchOff(close, true);
        TapNG();
        yield return Delay.Seconds(2);
        touchOff(close, false);
        Talk("SA5_bg_couple1_zmsidetable");
    }
}
