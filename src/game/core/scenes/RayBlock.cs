namespace Corvale.Game.Core;

/// <summary>The scene's input blocker, which swallows every tap while it is raised. Whoever raises it must lower it.</summary>
public sealed class RayBlock : Behaviour
{
    private Node? ObjRayBlock;

    public static RayBlock instance => PerGame<RayBlock>.Required;

    public required Node ParentUIRoot { get; init; }

    public required Template InstRayBlock { get; init; }

    public bool RayBlockActive() => ObjRayBlock is { Shown: true };

    public void RayBlockActive(bool raised) => ObjRayBlock?.Shown = raised;

    public void SetActive(bool raised) => RayBlockActive(raised);

    /// <summary>Makes a lowered blocker, or takes the blocker away.</summary>
    public void InstantiateRayBlock(bool create)
    {
        ObjRayBlock?.Destroy();
        ObjRayBlock = create ? InstRayBlock.Spawn(ParentUIRoot) : null;
        RayBlockActive(false);
    }

    protected override void OnCreate()
    {
        PerGame<RayBlock>.Value = this;
        InstantiateRayBlock(true);
    }

    protected override void OnDestroy() => InstantiateRayBlock(false);
}
