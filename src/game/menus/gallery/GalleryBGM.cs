/*
 * Shows the tracks in one of two scroll views, chosen by the saved purchase, and passes each press
 * to the BGMCellController with that sound name. The name kept in stPlayBGMName lets a press on
 * another track stop the earlier one first. Buying runs from click_Btn_UnLock through the offer to
 * Vi_BuyCoin, which saves the purchase and builds the list again.
 */
namespace Corvale.Game.Menus;

/// <summary>The music tab. Until the tracks are bought, all at once, each plays only as a preview.</summary>
public sealed class GalleryBGM : GalleryContentsManager
{
    private const string LockRow = "BGM_Confirn";
    private const string Song = "kanekono_full";

    /// <summary>
    /// The track last pressed, empty until the first press. It stays set after that track has
    /// stopped.
    /// </summary>
    private string stPlayBGMName = "";

    /// <summary>The view for whole tracks, and the shorter one that leaves room for the offer.</summary>
    public required Node[] goScrollView { get; init; }

    public required Node[] goScrollOption { get; init; }

    /// <summary>The parent of the cells, each named by its sound.</summary>
    public required Node goBGMList { get; init; }

    /// <summary>The whole tracks have been bought.</summary>
    internal static bool BGMPlayFlg => Save.GetInt(PPKey.Gallery_BGM) != 0;

    private IEnumerable<BGMCellController> GC_BGMCellController => goBGMList.AllBelow<BGMCellController>();

    public void click_Btn_PlayBGM(string name)
    {
        // Pressing A and then B stops A without a fade and starts B. Pressing B again skips this
        // branch, and OnChange stops it.
        if (stPlayBGMName.Length > 0 && stPlayBGMName != name)
        {
            CellOf(stPlayBGMName).StopBGM(0, onDestroy: false);
        }

        CellOf(name).OnChange();
        stPlayBGMName = name;
    }

    public void click_Btn_UnLock()
    {
        var price = CsvData_Get(1, LockRow, 2);
        CreateOffer<PopUp_BGMOpen>(price).ViewDialog(price);
    }

    protected override void Vi_BuyCoin(bool bought)
    {
        if (bought)
        {
            // Must come before BuildList, which reads this value to choose the view and the texts.
            Save.SetInt(PPKey.Gallery_BGM, 1, autosave: true);
            BuildList();
            AnnounceOpened(enumOpenType.BGM, "");
        }
    }

    protected override void OnStart()
    {
        // Loads the tables that BuildList reads.
        base.OnStart();
        BuildList();
    }

    private BGMCellController CellOf(string name) => GC_BGMCellController.First(cell => cell.SoundName == name);

    private void BuildList()
    {
        var used = BGMPlayFlg ? 0 : 1;
        foreach (var (index, view) in goScrollView.Index())
        {
            view.Shown = goScrollOption[index].Shown = index == used;
        }

        // The same cells move between the views, so a rebuild creates none; the position is reset
        // under the new parent.
        goBGMList.Parent = goScrollView[used].Child("ViewParent");
        goBGMList.Position = Vector2.Zero;
        Object_Enable("BGM_RockFrame", !BGMPlayFlg);
        CsvData_SetLabel("BGM_RockFrame/BGM_Confirn", 1, LockRow, 1);
        foreach (var cell in GC_BGMCellController)
        {
            CsvData_SetLabel(cell.Node, "Label_Title", 0, cell.SoundName, 1);
            TextData_SetLabel(cell.Node, "Label_Info", Information(cell.SoundName));
        }
    }

    private string Information(string track)
    {
        // Each line joins a caption to a value from the same column, 2 to 4. Before the purchase,
        // the values of every track come from "DefaultText".
        var (captions, values) = (track == Song ? "MainText2" : "MainText", BGMPlayFlg ? track : "DefaultText");
        var lines = Enumerable.Range(2, 3).Select(line => CsvData_Get(0, captions, line) + CsvData_Get(0, values, line));
        return string.Join('\n', lines);
    }
}
