namespace Corvale.Game.Core;

public enum InstPos
{
    Top,
    Middle,
    Bottom,
    UIRoot,
}

/// <summary>
/// Base of every scene's manager. It creates objects under the scene's anchors, which are those of "Ui/Scene" unless
/// set.
/// </summary>
public abstract partial class MainSceneManager : ExtendedMonoBehaviour
{
    protected const string PopupFolder = "PopUpView/";

    public Node goTopObj { get => field ??= World.Named("TopObj"); set; }

    public Node goMiddleObj { get => field ??= World.Named("MiddleObj"); set; }

    public Node goBottomObj { get => field ??= World.Named("BottomObj"); set; }

    public Node goUIRootObj { get => field ??= World.Named("UI Root"); set; }

    /// <summary>Empty while the logo is up and the scene manager has yet to start.</summary>
    protected static string ActiveScene => SceneLoadManager.instance?.GetActiveSceneName() ?? "";

    public Node? GetParrentObj(InstPos pos) => pos switch
    {
        InstPos.Top => goTopObj,
        InstPos.Middle => goMiddleObj,
        InstPos.Bottom => goBottomObj,
        InstPos.UIRoot => goUIRootObj,
        _ => null,
    };

    /// <summary>Creates a copy of the named template under an anchor, at scale 1.</summary>
    public Node InstantiateObj(string path, InstPos pos, Vector2 position = default) =>
        Place(World.Content.Template(path), pos, position);

    public void InstantiateObj(string path, InstPos pos, out Node created, Vector2 position = default) =>
        created = InstantiateObj(path, pos, position);

    /// <summary>The same for a template of a downloaded bundle; null if the bundle lacks it.</summary>
    public Node? InstantiateObj_AssetBundle(string bundle, string path, InstPos pos, Vector2 position = default) =>
        AbdlManager.Instance.Load_GameObject(bundle, path) is { } template ? Place(template, pos, position) : null;

    public void Call_MoveSceneTitle() => SceneLoadManager.Instance.LoadScene_Title();

    /// <summary>Dims the scene up to a depth and takes its taps, until the returned object is destroyed.</summary>
    protected Node popUpOverRay(int depth)
    {
        var overlay = InstantiateObj("Common/OverRay", InstPos.Middle);
        overlay.Depth = depth;
        return overlay;
    }

    private Node Place(Template template, InstPos pos, Vector2 position)
    {
        var anchor = GetParrentObj(pos);
        var created = template.Spawn(anchor ?? World.Root);
        created.Scale = anchor is null ? created.Scale : Vector2.One;
        created.Position = position;
        return created;
    }
}
