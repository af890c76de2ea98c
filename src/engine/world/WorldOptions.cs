using System.Reflection;

namespace Corvale.Engine;

/// <summary>What a game tells the engine about itself, and how this run of it is to behave.</summary>
public sealed record WorldOptions
{
    /// <summary>The scenes that are loaded by position. The game starts in the first; with none it starts empty.</summary>
    public IReadOnlyList<string> SceneOrder { get; init; } = [];

    /// <summary>Where the behaviours that content names are found, besides the engine's own.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public int Seed { get; init; }

    /// <summary>True in tests and the workbench, where a fault ends the run. For a player it is logged and play goes on.</summary>
    public bool Strict { get; init; }
}
