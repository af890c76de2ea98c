namespace Corvale.Game.Menus;

/// <summary>Puts a scroll view back to its start, or glides it to one of its children.</summary>
public sealed class SelectUIScrollview : Behaviour
{
    private Vector2 vec3_DefaultPosition;

    public required Node goUIScrollview { get; init; }

    /// <summary>How many frames a glide takes.</summary>
    public int Loop_Time { get; init; } = 15;

    public string TestScrollName { get; init; } = "Stg_5_38";

    private ScrollView uis_ScrollView => goUIScrollview.Get<ScrollView>();

    /// <summary>Also ends any movement of the view.</summary>
    public void ResetPosition() => uis_ScrollView.ScrollToStart();

    /// <summary>Brings a child to the view's start, with input blocked. A path that names none does nothing.</summary>
    public void SelectObjView(string path)
    {
        if (path.Length > 0 && goUIScrollview.FindChild(path) is { } child)
        {
            Run(Glide((vec3_DefaultPosition - goUIScrollview.Position - child.Position) / Loop_Time));
        }
    }

    public void StartSelectObjView() => SelectObjView($"CreateStageList/CreateStage_5(Clone)/{TestScrollName}");

    protected override void OnCreate() => vec3_DefaultPosition = goUIScrollview.Position;

    private IEnumerable<Delay> Glide(Vector2 step)
    {
        RayBlock.instance.RayBlockActive(true);
        for (var frame = 0; frame < Loop_Time; frame++)
        {
            uis_ScrollView.MoveBy(step);
            yield return Delay.Frame;
        }

        RayBlock.instance.RayBlockActive(false);
    }
}
