namespace Corvale.Game.Story;

// The room on the screen: building it from "BackgroundData", and switching its parts.
public abstract partial class StageBase
{
    // Until their owner is known, Osoto's rooms go by the names of their "_unnamed" rows of the table.
    private const string UnnamedSuffix = "_unnamed";
    private static readonly string[] UnnamedSuiteViews = ["bg_osoto1", "bg_osoto2", "bg_osoto3"];
    private static readonly string[] UnnamedSuiteStages = ["3_1", "3_2", "3_3"];

    /// <summary>Rows of a tag, the name of its place, and the room that is built for it.</summary>
    public string[,] BackgroundData { get; private set; } = new string[0, 0];

    public Node? goBackground;

    /// <summary>The current place: the tag that a talk row named, or the place chosen in the Move menu.</summary>
    public string strNowBg { get; set; } = "";

    /// <summary>The tag that <see cref="setBg"/> built last; asking for it again builds nothing.</summary>
    public string strBeforeBg { get; set; } = "";

    public string Get_thisBackgroundName => goBackground.Exists() ? WithoutCopySuffix(goBackground.Name) : "NoData";

    public void setBg(string strTarget)
    {
        if (strTarget.Length == 0 || strTarget == strBeforeBg)
        {
            vir_setSameBg(strTarget);
            return;
        }

        Resetbg();
        strNowBg = strTarget;
        if (BackgroundRow(strTarget) is not { } row)
        {
            return;
        }

        strBeforeBg = strTarget;
        try
        {
            var room = BackgroundData[row, 2];
            setObjBaseBg(room);

            // A tag with a name of its own (a flashback, say) is called by it and not by its room's.
            if (room != strTarget && room == Get_thisBackgroundName)
            {
                ShowPlaceName(row, room);
            }
        }
        catch (Exception fault) when (World.Survives(fault))
        {
        }
    }

    /// <summary>Builds a room by its own name, even if it is the one shown.</summary>
    public void setObjBg(string strTarget)
    {
        Resetbg();
        if (strNowBg.Length == 0)
        {
            strNowBg = strTarget;
        }

        setObjBaseBg(strTarget);
    }

    public void Resetbg()
    {
        goBackground?.Destroy();
        goBackground = null;
    }

    public void setBottomObj(string strPath, ref Node? goTarget) =>
        goTarget = AbdlManager.Instance.Load_Bg("bg", strPath)?.Spawn(GC_GameManager.goBottomObj);

    /// <summary>Dresses the room again, after the state that it is dressed from has changed.</summary>
    public void Bg_ObjUpdate() => setObjOpteBg(Get_thisBackgroundName);

    public void setBgObj(string strName, bool bShown) => goBackground.OrNull()?.Child(strName).Shown = bShown;

    public void Bg_Enabled_Obj(string strName, bool bShown) => setBgObj(strName, bShown);

    public void Bg_Enabled_Collider(string strName, bool bEnabled) =>
        goBackground.OrNull()?.Child(strName).TryGet<TapArea>()?.Enabled = bEnabled;

    /// <summary>Shows an item that has never been picked up, and hides one that has.</summary>
    public void Bg_Enabled_ItemObj(string strItem) => setBgObj(strItem, !Item_GetCheck(strItem));

    /// <summary>Shows a part of the room, unless it is an item that has been picked up.</summary>
    public void setBackground(string strName)
    {
        if (!Item_GetCheck(strName))
        {
            setBgObj(strName, true);
        }
    }

    protected virtual void setObjBaseBg(string strTarget)
    {
        if (BackgroundRow(strTarget) is { } row)
        {
            ShowPlaceName(row, strTarget);
            setBottomObj($"Bg/{strTarget}", ref goBackground);
            ReadAheadCloseUpsOf(strTarget);
            setObjOpteBg(strTarget);
        }
    }

    /// <summary>A room has been built: show its parts and stand its people.</summary>
    protected virtual void setObjOpteBg(string strTargetBg) { }

    /// <summary>A talk row named no background, or the one that is shown.</summary>
    protected virtual void vir_setSameBg(string strTarget) { }

    protected virtual void setObjBaseBg1() { }

    /// <summary>"item_key" of "item_key(Clone)".</summary>
    protected static string WithoutCopySuffix(string name) => name.Replace(Template.CopySuffix, "");

    private int? BackgroundRow(string key)
    {
        if (CSVMethod._GetIndex_Row(BackgroundData, key, 0) is >= 0 and var row)
        {
            return row;
        }

        World.Report($"存在しない背景？ >> {key}");
        return null;
    }

    private void ShowPlaceName(int row, string room)
    {
        if (UnnamedSuiteStages.Contains(GlobalData.sPlayingCsvName) && UnnamedSuiteViews.Contains(room)
            && CSVMethod._GetIndex_Row(BackgroundData, room + UnnamedSuffix, 0) is >= 0 and var unnamed)
        {
            row = unnamed;
        }

        GC_GameManager.UilPlaceNameRabel.Text = BackgroundData[row, 1];
    }

    private void LoadPlaceAndItemTables()
    {
        BackgroundData = LoadCSV("BackgroundData", true);
        mTalkMenuDataCSV = MyExtensions.LoadCSVToListDictionary("TalkMenu");
        ItemHave = LoadCSV("ItemHave", true);
    }
}
