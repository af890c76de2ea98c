/*
 * Works two locks in the close-ups: five circle toggles on the drawer, and six wheels inside the
 * suitcase. The drawer yields the key that openSuitcaseKeyCtrl spends, which gives access to the
 * wheels and, through them, to the suitcase's contents. The flags outlive a close-up, so
 * RestoreDrawer and ShowOpenSuitcase rebuild its pictures from them, and DressChest does the same
 * for the chest in the room.
 */
namespace Corvale.Game.Stages;

// The drawer of five masks, and the suitcase that its key opens.
public sealed partial class Stg_4_3
{
    private const string Drawer = "bg_couple2_zmhikidasi";
    private const string Suitcase = "bg_couple1_zmsuitcase";
    private const string SuitcaseKey = "item_suitcasekey";
    private const string Script = "item_theaterscript";
    private const string OpenSuitcaseInRoom = "bg_couple1_suitcaseopen";

    // The chest in the living room, as the close-up leaves it.
    private const string OpenDrawerInRoom = "bg_couple2_draweropen";
    private const string ScriptInRoom = "bg_couple2_drawerscript";
    private const string KeyInRoom = "bg_couple2_drawerkey";

    private static readonly int[] iKeyCorrectAry = [1, 2, 3, 4, 5, 6];

    private readonly bool[] circles = new bool[5];
    /// <summary>
    /// Wheels 2 and 4 already match the answer, so only the other four have to be turned. Unlike
    /// the drawer's marks, these positions are kept when the panel is closed.
    /// </summary>
    private readonly int[] iKeyAry = [3, 2, 1, 4, 6, 5];
    private bool bOpenHikidashi;
    private bool bDrawerPulledOut;
    private bool bOpenSuitcase;
    private bool bFirstInKeyTalk = true;
    private bool isEqual;

    public void zmHikidashiOnOffCrl(string toggle)
    {
        if (bOpenHikidashi)
        {
            return;
        }

        PlaySE("button");
        // Each press flips one mark. From the all-circles start, pressing 1, 3 and 4 once leaves
        // circles on 2 and 5 alone, which opens the drawer.
        circles[IndexOf(toggle)] ^= true;
        bOpenHikidashi = circles is [false, true, false, false, true];
        ShowDrawer();
        if (bOpenHikidashi)
        {
            // Set before Bg_ObjUpdate, because DressChest reads it to draw the drawer pulled out
            // in the room.
            bDrawerPulledOut = true;
            Bg_ObjUpdate();
            Talk("SA_bg_couple2_zmhikidasi2");
        }
    }

    /// <summary>Opens or shuts the unlocked drawer. It stays open while anything lies in it.</summary>
    public void hikidashiCtrl()
    {
        if (HasFound(SuitcaseKey, Script))
        {
            PlaySE("hikidashi");
            // Flips the drawer in the close-up and copies the new state to the flag, so that
            // close-up and room agree. The close-up must be open, since goBgZm is taken to be set.
            bDrawerPulledOut = goBgZm!.Child("OpenHikidashi").Shown ^= true;
            Bg_ObjUpdate();
        }
    }

    public void initHikidashi() => Array.Fill(circles, true);

    public void openSuitcaseKeyCtrl()
    {
        if (!Spend(SuitcaseKey))
        {
            Talk("SE_bg_couple1_zmsuitcase");
            return;
        }

        bOpenSuitcase = true;
        Show(OpenSuitcaseInRoom);
        SetEffectFlash();
        ShowOpenSuitcase();
        Talk("SE2_bg_couple1_zmsuitcase");
    }

    public void openSuitcaseKeyInCtrl(string key)
    {
        if (isEqual)
        {
            return;
        }

        StepWheel(iKeyAry, key, highest: 6);
        changeKeySpriteName();
        isEqual = iKeyAry.SequenceEqual(iKeyCorrectAry);
        if (isEqual)
        {
            Run(sc_OpenFlowerKey());
        }
    }

    private void RestoreDrawer()
    {
        // An unsolved drawer goes back to all circles, so a half-made attempt is lost; a solved
        // one keeps its marks.
        if (!bOpenHikidashi)
        {
            initHikidashi();
        }

        ShowDrawer();
    }

    private void ShowDrawer()
    {
        foreach (var (index, isCircle) in circles.Index())
        {
            ShowPicture($"ZmImg/No/{index + 1}", isCircle ? $"{Drawer}_maru" : $"{Drawer}_batsu");
        }

        ShowInCloseUpIf(bOpenHikidashi, "ZmImg/TapHikidashi");
        ShowInCloseUpIf(bOpenHikidashi && !HasFound(SuitcaseKey, Script), "OpenHikidashi", SuitcaseKey, Script);
    }

    private void DressChest()
    {
        ShowIf(bOpenHikidashi, ChestTokensSet);
        ShowIf(bDrawerPulledOut, OpenDrawerInRoom);
        // Script and key are tested apart, so each picture goes when its own item is found.
        ShowIf(bDrawerPulledOut && !HasFound(Script), ScriptInRoom);
        ShowIf(bDrawerPulledOut && !HasFound(SuitcaseKey), KeyInRoom);
    }

    private bool LookAtKeyhole()
    {
        HideInCloseUp("zmsuitcase");
        return Reveal("zoom", "zmsuitcaseKey");
    }

    private void ShowOpenSuitcase()
    {
        HideInCloseUp("zmsuitcase", "zmsuitcaseKey", "zmKey");
        ShowInCloseUp("zmsuitcaseOpen");
        ShowInCloseUpIf(!isEqual, "zmsuitcaseOpen/tap_zmKey2");
        ShowInCloseUpIf(isEqual, "zmsuitcaseOpen/zmsuitcaseZipOpen", "item_konintodoke", "item_prettynotebook");
    }

    private bool OpenKeyPanel()
    {
        PlaySE("zoom");
        changeKeySpriteName();
        ShowInCloseUp("zmKey");
        HideInCloseUp("zmsuitcaseOpen");
        if (bFirstInKeyTalk)
        {
            bFirstInKeyTalk = false;
            Talk("SE3_bg_couple1_zmsuitcase");
        }

        return true;
    }

    private void changeKeySpriteName()
    {
        foreach (var (index, value) in iKeyAry.Index())
        {
            ShowPicture($"zmKey/{index + 1}", $"{Suitcase}_naka_key_{value}");
        }
    }

    private IEnumerable<Delay> sc_OpenFlowerKey() => LockOpeningAfter(1, () =>
    {
        // isEqual is already true here, so ShowOpenSuitcase puts the wheels away and lays out the
        // contents.
        ShowOpenSuitcase();
        Talk("SA4_bg2_couple1_zmsuitcase");
    });
}
