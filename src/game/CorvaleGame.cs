namespace Corvale.Game;

/// <summary>All that a host needs to know to start this game.</summary>
public static class CorvaleGame
{
    public static WorldOptions Options { get; } = new()
    {
        SceneOrder = ["Sample"],
        Assemblies = [typeof(CorvaleGame).Assembly],
    };
}
