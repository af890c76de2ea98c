namespace Corvale.Game.Core;

/// <summary>
/// A developer's menu of <see cref="DebugMenuButtonSetting"/> rows. Its entries do nothing, so that no copy of the game
/// can hand out progress; a walkthrough's "set" steps put a save in any state.
/// </summary>
public class DebugPopUp_DebugMenu : PopUpManager
{
    public void ViewDialog() => Play_OpenPopupAnimation();

    public void Debug_ALLDataReset(int button) { }

    public void Debug_NewSS(int button) { }

    public void Debug_ALLStageDataSetting(int button) { }

    public void Debug_ALLSpecialStoryDataSetting(int button) { }

    public void Debug_EarlyClearBonusSetting(int button) { }

    public void Debug_GameMissionSetting(int button) { }

    public void Debug_TicketSetting(int button) { }

    public void Debug_GallerySetting(int button) { }

    public void Debug_EndRootCheck(int button) { }

    public void Debug_Stage1Comp(int button) { }
}

/// <summary>The same, with the entries that belong to a stage.</summary>
public sealed class DebugPopUp_DebugMenu_Game : DebugPopUp_DebugMenu
{
    public void Debug_Item_hellkey(int button) { }

    public void Debug_Item_kirikopuzzle(int button) { }

    public void Debug_EndFlg(int button) { }
}
