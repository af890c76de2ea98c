using System.Collections.Frozen;

namespace Corvale.Game.Story;

/// <summary>Finds a stage's script by its class name. Only the game's own stage classes can be found.</summary>
public sealed class StageScripts
{
    private static readonly FrozenDictionary<string, Type> Own = typeof(StageBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(StageBase)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name, StringComparer.Ordinal);

    private readonly Dictionary<string, Type> substitutes = [];

    public static bool IsSideStory(string stage) => stage.StartsWith("SS", StringComparison.Ordinal);

    /// <summary>"Stg_2_4" for the stage "2_4"; a side story's class has the story's own name.</summary>
    public static string ClassNameOf(string stage) => IsSideStory(stage) ? stage : $"Stg_{stage.Replace('-', '_')}";

    /// <summary>The script of the stage in play.</summary>
    public static T Playing<T>() where T : StageBase => World.Current.Tagged(GlobalData.Tag_SceneManager).Get<T>();

    public static Type? Find(string className) => Own.GetValueOrDefault(className);

    /// <summary>Has this game play a stage with another script, so that the engine can be tried apart from the story.</summary>
    public void Substitute(string stage, Type script) => substitutes[ClassNameOf(stage)] = script;

    internal StageBase? Create(string className) =>
        (substitutes.GetValueOrDefault(className) ?? Find(className)) is { } type
            ? (StageBase?)Activator.CreateInstance(type)
            : null;
}
