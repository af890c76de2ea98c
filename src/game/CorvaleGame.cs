namespace Corvale.Game;

/// <summary>All that a host needs to know to start this game.</summary>
public static class CorvaleGame
{
    public static WorldOptions Options { get; } = new()
    {
        SceneOrder = [SceneLoadManager.SceneName_InitApp, "Startup"],
        Assemblies = [typeof(CorvaleGame).Assembly],
    };
}
