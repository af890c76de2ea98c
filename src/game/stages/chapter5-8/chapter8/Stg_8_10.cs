/*
 * Collects three things from the platform and a name tag from behind the poster, then sends the
 * story on. A pickup takes its part out of the room, while the tag has to be tapped loose in the
 * close-up first. When the talks of all four have been heard, the things are laid out and SA2 is
 * chained; its end comes back to vir_EndTalkOption, which reads NextStage from what is carried at
 * that point.
 */
namespace Corvale.Game.Stages;

/// <summary>
/// Shiori finds the four things that he left on the platform. What she has brought decides where the story goes.
/// </summary>
public sealed class Stg_8_10 : Descent
{
    private const string Poster = "bg_station_zmposter";
    private const string NameTag = "item_steal";
    private const string HidingPlace = "tap_item_steal";
    private const string LaidOut = "bg_station_laidout";
    private const int TapsToLoosen = 5;

    // Each item, and the part of the platform that it is taken from.
    private static readonly Dictionary<string, string> Belongings = new()
    {
        ["item_umbrellawhite"] = "bg_station_umbrella",
        ["item_sash"] = "bg_station_sash",
        ["item_carkey"] = "bg_station_key",
    };

    private int iItemStealTapCount;

    private bool isItemStealGottan => HasFound(NameTag);

    /// <summary>
    /// The first match wins. Without the puzzle it is 8_11, whatever else is true. With it, the
    /// true route and every star together give 8_15, key or no key; if either fails, the key gives
    /// 8_18 and its absence 8_14.
    /// </summary>
    private static string NextStage =>
        !IsCarried(KirikosGift.Puzzle) ? "8_11"
        : AppManager.instance.CheckEndFlg_Stage8_TrueRoute() && HasEveryStar ? "8_15"
        : IsCarried(KirikosGift.HellKey) ? "8_18"
        : "8_14";

    /// <summary>
    /// The whole string must match, so "1101" does not count.
    /// </summary>
    private static bool HasEveryStar => PPManager.instance.GetString(PPKey.Playing_EndFlg) == "1111";

    protected override void vir_Start()
    {
        base.vir_Start();
        SetupStation();
        Preload("kati");
        bMoveInPossible = true;
    }

    protected override void vir_setBgZmOpt(string strZoomName) => ShowInCloseUpIf(!isItemStealGottan, HidingPlace, NameTag);

    protected override bool chkSpecialAction(string strTargetName)
    {
        switch (strTargetName)
        {
            case Poster:
                PlaySE("button");
                return Talk(isItemStealGottan ? "SA3_bg_station_zmposter" : "SA_bg_station_zmposter");
            case HidingPlace:
                Run(LoosenNameTag());
                return true;
            default:
                return false;
        }
    }

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00")
        {
            HideInCloseUp(HidingPlace, NameTag);
        }

        // The whistle, and his back far off beyond the gate.
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_station_departing");
    }

    protected override bool vir_ctrlGetItem(string strTargetNam)
    {
        // The name tag has no entry, since it is hidden in the close-up and not drawn as a part of
        // the platform.
        if (Belongings.TryGetValue(strTargetNam, out var part))
        {
            Hide(part);
        }

        return false;
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        // This list is separate from Belongings: a new entry there is shown and hidden by itself,
        // but its talk must be added here to be waited for.
        if (Completes(mCommand, "SE_item_carkey", "SE_item_steal", "SE_item_sash", "SE_item_umbrellawhite"))
        {
            EndTalkCloseUp();

            // She lays the four things out on the bench before she gives her assessment.
            Show(LaidOut);
            Chain("SA2");
        }
        else if (mCommand == "SA2")
        {
            AudioManager.instance._StopBGM(0.5f);
            GoOnTo(NextStage);
        }
    }

    private void SetupStation() => Show([Poster, "bg_station_bussinessman", "bg_station_atori", .. Belongings.Values]);

    private IEnumerable<Delay> LoosenNameTag()
    {
        // The close-up or the tag may be gone; leaving before TapNG means taps are not left
        // switched off.
        if (goBgZm.OrNull()?.FindChild(NameTag) is not { } tag)
        {
            yield break;
        }

        TapNG();
        PlaySE("kati");
        Shake.Begin(tag, new(0.008f, 0), 0.5f);
        yield return Delay.Seconds(0.5f);
        // Equality makes the talk start on the fifth tap alone; a sixth would only shake the tag.
        if (++iItemStealTapCount == TapsToLoosen)
        {
            Talk("SA2_bg_station_zmposter");
        }

        TapOK();
    }
}
