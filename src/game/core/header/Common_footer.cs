namespace Corvale.Game.Core;

/// <summary>The two tabs at the foot of the home hub and the cat's room.</summary>
public sealed class Common_footer : ExtendedMonoBehaviour
{
    private string stThisSceneName = "";

    public required Node go_button_home { get; init; }

    public required Node go_button_myroom { get; init; }

    /// <summary>The badge on the tab of the cat's room.</summary>
    public required Node go_myroom_max { get; init; }

    public bool ObjActive_myroom_max { get => go_myroom_max.Shown; set => go_myroom_max.Shown = value; }

    /// <summary>Raises the tab of the current scene and puts it in front of the other.</summary>
    public void Setting_FooterObj()
    {
        stThisSceneName = SceneLoadManager.Instance.GetActiveSceneName();
        if (stThisSceneName is SceneLoadManager.SceneName_Home or SceneLoadManager.SceneName_MyRoom)
        {
            Place(go_button_home, current: stThisSceneName == SceneLoadManager.SceneName_Home);
            Place(go_button_myroom, current: stThisSceneName == SceneLoadManager.SceneName_MyRoom);
            go_myroom_max.Depth = 12;
        }
    }

    public void click_MoveHome()
    {
        if (stThisSceneName != SceneLoadManager.SceneName_Home)
        {
            SceneLoadManager.Instance.LoadScene_Home();
        }
    }

    public void click_MoveMyRoom()
    {
        if (stThisSceneName != SceneLoadManager.SceneName_MyRoom)
        {
            SceneLoadManager.Instance.LoadScene_MyRoom();
        }
    }

    protected override void OnStart() => Setting_FooterObj();

    private static void Place(Node tab, bool current)
    {
        (tab.Y, tab.Depth) = current ? (0, 11) : (-10, 10);
        tab.Get<Sprite>().PictureName = current ? "tab_on" : "tab";
    }
}
