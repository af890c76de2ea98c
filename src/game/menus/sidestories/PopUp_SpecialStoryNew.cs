/*
 * Builds the list of side stories while it is still scaled to nothing, then reveals it. OnCreate
 * fills the grid, and SetupShopView, called by the owner, goes either straight to ShowList or
 * first through ShowNotice, whose close button ends in ShowList too. A tapped cell passes its
 * story's CSV name to the owner through ReadSSWithCSVName.
 */
namespace Corvale.Game.Menus;

/// <summary>The side stories that can be read at any time. A notice comes before the list's first showing.</summary>
public sealed class PopUp_SpecialStoryNew : ExtendedBehavior
{
    private const string NoticeShownKey = "SS2.Confirm_HomePopup";

    public required Node mPopUpBase { get; init; }

    public required Node mLoadingView { get; init; }

    public required Grid oGrid { get; init; }

    public required Template oCellPrefabsRef { get; init; }

    public Action? ClosePopup { get; set; }

    public Action<string>? ReadSSWithCSVName { get; set; }

    public void SetupShopView()
    {
        if (PPManager.instance.GetBool(NoticeShownKey))
        {
            ShowList();
        }
        else
        {
            ShowNotice();
        }
    }

    public void Btn_Close_Click() => ClosePopup?.Invoke();

    public void Btn_Confirm_Click() => ShowNotice();

    protected override void OnCreate()
    {
        NotificationCenter.DefaultCenter.PostNotification(this, nameof(NewIconController.HideNewIcon_Event));
        MyExtensions.LoadCSVToListDictionary("SideStoryList").ForEach(AddCell);
        // Runs after the last cell has been added, so that all of them are given a place.
        oGrid.Arrange();
        mPopUpBase.Scale = Vector2.Zero;
    }

    private void AddCell(Dictionary<string, string> story)
    {
        var cell = oCellPrefabsRef.Spawn(oGrid.Node).Get<SpecialStoryCellController>();
        cell.oLabel_Title.Text = story["Text"];
        cell.Blurb.Text = story["Blurb"];
        cell.SetIconImage(story["Image"]);
        // Each cell's handler captures its own row, so the tap reports the story that the cell
        // shows.
        cell.oButtonBuy.Node.Get<TapArea>().Clicked = () =>
        {
            AudioManager.instance._Play(AudioName.Button);
            ReadSSWithCSVName?.Invoke(story["CSVName"]);
        };
    }

    private void ShowNotice()
    {
        // Saved as the notice opens, not as it closes: a player who leaves with the notice still
        // up won't get it again unasked. Btn_Confirm_Click can reopen it at any time.
        PPManager.instance.SetBool(NoticeShownKey, true);
        (mPopUpBase.Shown, mPopUpBase.Scale) = (false, Vector2.Zero);

        var notice = World.Content.Template("PopUpView/PopUp_Text_M").Spawn(Node).Get<PopUp_Text>();
        notice.SetPanelDepth(100);
        notice.ActiveButton(PopUp_Text.ButtonType.Button_Close, () =>
        {
            // ShowNotice hid the list as well as shrinking it, and ShowList only restarts the
            // scale tween, so the node has to be shown again first.
            mPopUpBase.Shown = true;
            ShowList();
            notice.Node.Destroy();
        });
        notice.ShowPopup();
    }

    private void ShowList() => Wait(0.25f, () =>
    {
        mLoadingView.Shown = false;
        mPopUpBase.Get<ScaleTween>().Restart();
    });
}

/// <summary>One story of that list.</summary>
public sealed class SpecialStoryCellController : Behaviour
{
    private const string Bundle = "newspecialstory";

    public required Label oLabel_Title { get; init; }

    public required Label Blurb { get; init; }

    public required Sprite oSpriteIcon { get; init; }

    public required Sprite oButtonBuy { get; init; }

    public void SetIconImage(string name) => oSpriteIcon.Picture = Load(name);

    protected override void OnCreate()
    {
        Node.Get<Sprite>().Picture = Load("ss_waku");
        oButtonBuy.Picture = Load("ss_btn_yomu");
    }

    private static Picture? Load(string name) => AbdlManager.Instance.Load_Texture(Bundle, $"{Bundle}/{name}");
}
