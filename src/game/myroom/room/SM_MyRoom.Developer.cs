namespace Corvale.Game.MyRoom;

// For a developer to bind to a button. Nothing in the game calls these.
public sealed partial class SM_MyRoom
{
    public void myroom_ResetAll() => ForgetAndReload(
    [
        PPKey.Game_Exp, PPKey.MyRoom_CharaLv, PPKey.MyRoom_GalleryMainCharaViewed, PPKey.MyRoom_GalleryHelpCharaViewed,
        PPKey.MyRoom_HelpCharaDone, .. Enumerable.Range(2, TopLevel - 1).Select(level => $"MyRoom_LvUpAfterSNS_{level}"),
    ]);

    public void item_ResetAll() => ForgetAndReload([PPKey.MyRoom_HaveItemNo, PPKey.Game_Coin]);

    public void addCoinInDebug() => updateHaveMoney(100);

    public void addExpInDebug(int amount) => addExpItem(amount);

    public void deleteAllPP()
    {
        Save.DELETE_ALL();
        Save.SAVE();
    }

    private static void ForgetAndReload(string[] keys)
    {
        Array.ForEach(keys, Save.DELETE_KEY);
        Save.SAVE();
        SceneLoadManager.Instance.RefreshThisScene();
    }
}
