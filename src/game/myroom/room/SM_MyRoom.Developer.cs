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
        World.Device.Log("All Clear!!!!!!!");
        Save.DELETE_ALL();
        Save.SAVE();
    }

    /// <summary>Empties the floor and the gauge. Of the other keys that it writes, the game reads none.</summary>
    public void setPPResetGameData()
    {
        Save.SetInt("NowLv", 1, autosave: false);
        Save.SetFloat("ItemRestTime", 0, autosave: false);
        Save.SetString("EndingState", "", autosave: false);
        foreach (var key in (string[])["Opening", "Exp", "TwitterLv", "LineLv"])
        {
            Save.SetInt(key, 0, autosave: false);
        }

        foreach (var kind in FoodKinds)
        {
            setPPInitFoodAppearNum(kind);
        }

        setPPExp(-getPPExp());
    }

    private static void ForgetAndReload(string[] keys)
    {
        Array.ForEach(keys, Save.DELETE_KEY);
        Save.SAVE();
        SceneLoadManager.Instance.RefreshThisScene();
    }
}
