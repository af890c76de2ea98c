namespace Corvale.Game.Stages;

/// <summary>The board behind the wall stays up until Atori's portrait has been looked at and five papers taken down.</summary>
public sealed class Stg_6_15 : AnnexCellar
{
    private const string Board = "bg_osotodark1_zmkabe";
    private const string Portrait = $"bg_tap_{Board}_atori";
    private const string Snapshot = $"{Board}_Photo";
    private const string Diary = $"{Board}_nikki";
    // The backs of the portrait and the snapshot, held up while what is written on them is read.
    private const string PortraitBack = $"{Board}_atoriback";
    private const string SnapshotBack = $"{Board}_Photoback";

    // Each paper's talk, and its name among the papers pinned to the turned wall in the room.
    private static readonly Dictionary<string, (string Talk, string Pinned)> Clues = new()
    {
        ["item_oosotomemo"] = ("SA2", "memo"),
        ["item_map"] = ("SA3", "map"),
        ["item_atoripicture"] = ("SA4", "photo"),
        ["item_shifttable2"] = ("SA5", "shift"),
        ["item_resume"] = ("SA6", "resume"),
    };

    private bool bFlg_bg_tap_bg_osotodark1_zmkabe_atori;
    private bool isClosing;
    private bool pastTheFirstNight;

    // Both nights she remembers in the dining room: the night they met, and the night Osoto read the staff from their
    // photographs, her things laid out along the cloth and the porter's picture the one she could not read.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        if (IsIn(House.Dining))
        {
            Show(InTheDining.Night);
            ShowIf(pastTheFirstNight, InTheDining.Inventory, "bg_dining_atoriphoto");
        }
    }

    protected override void vir_NextTalk(string strTargetCommand) => pastTheFirstNight |= strTargetCommand == "CustomizeFunc00";

    protected override void DressWorkroom()
    {
        base.DressWorkroom();
        Show(TurnedWall);
        DressTurnedWall();
    }

    /// <summary>What she has taken from the board is gone from the wall too.</summary>
    private void DressTurnedWall()
    {
        ShowIf(!bFlg_bg_tap_bg_osotodark1_zmkabe_atori, PinnedOnTurnedWall("porter"));
        foreach (var (item, (_, paper)) in Clues)
        {
            ShowIf(!HasFound(item), PinnedOnTurnedWall(paper));
        }
    }

    protected override void vir_changeGetItemName(string strTarget)
    {
        if (Clues.TryGetValue(strTarget, out var clue))
        {
            Hide(PinnedOnTurnedWall(clue.Pinned));
        }
    }

    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        switch (mSearchCommand)
        {
            case "SA1":
                BeginTalkCloseUp(Board, [Portrait, Snapshot, Diary, .. Clues.Keys]);
                break;
            // The portrait stays in sight while its face is told of, and is turned over for its back.
            case "CustomizeFunc01":
                HideInCloseUp(Portrait);
                ShowInCloseUp(PortraitBack);
                break;
            case "CU_sk":
                HideInCloseUp(PortraitBack);
                break;
            case "CU1":
                HideInCloseUp(Snapshot);
                ShowInCloseUp(SnapshotBack);
                break;
            case "CustomizeFunc02":
                HideInCloseUp(SnapshotBack);
                Hide(PinnedOnTurnedWall("snapshot"));
                break;
            case "CU2":
                HideInCloseUp(Diary);
                Hide(PinnedOnTurnedWall("diary"));
                break;
            case "SA_item_brokendiary":
                // The torn diary held open while its round hand is read, to the end of the stage.
                BeginTalkCloseUp("bg_osotodark1_zmgirldiary");
                break;
        }
    }

    protected override void vir_ChangeData(string strCommand)
    {
        if (strCommand is "CU_sk" or "CU_ek")
        {
            goBgZm?.Shown = GC_GameManager.goOverRay.Shown = strCommand == "CU_ek";
        }
    }

    protected override bool chkSpecialAction(string strTargetName)
    {
        if (strTargetName == Portrait)
        {
            bFlg_bg_tap_bg_osotodark1_zmkabe_atori = true;
            Hide(PinnedOnTurnedWall("porter"));
        }

        return Clues.TryGetValue(strTargetName, out var clue) && Talk(clue.Talk);
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        // A paper's talk holds it up to its last line; it goes down again before the board is searched on.
        if (mCommand.StartsWith("SA_item_", StringComparison.Ordinal))
        {
            resetStill();
        }

        OverRayDepth = OverlayBehindCloseUp;

        if (bFlg_bg_tap_bg_osotodark1_zmkabe_atori && HasFound([.. Clues.Keys]) && FirstTime(ref isClosing))
        {
            Chain("SA7");
        }
    }

    // Closing the Search menu would take the board with it, and nothing brings it back.
    protected override void OnLateUpdate() => GC_GameManager.goMenuReset.Shown &= !bSearchMenuOpen;
}
