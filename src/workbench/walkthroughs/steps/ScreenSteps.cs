/*
 * Passes taps, drags and typing on to the player, and looks at what the current scene shows and
 * sounds like. The acting steps address the screen by an object's name or by a point. The
 * expectations change nothing and return what they saw along with the verdict, so a failure can
 * tell a hidden object from a missing one.
 */
namespace Corvale.Workbench;

/// <summary>What a player does, sees and hears.</summary>
internal static class ScreenSteps
{
    [Step("tap")]
    public static void Tap(Player player, string name) => player.Tap(name);

    /// <summary>
    /// Told from the form above by the number of words, so a name with a space in it needs quotes.
    /// </summary>
    [Step("tap")]
    public static void Tap(Player player, float x, float y) => player.Tap(new Vector2(x, y));

    [Step("drag")]
    public static void Drag(Player player, float x1, float y1, float x2, float y2) => player.Drag(new(x1, y1), new(x2, y2));

    /// <summary>
    /// The words are joined by single spaces; quotes keep wider gaps.
    /// </summary>
    [Step("type")]
    public static void Type(Player player, string[] text) => player.Type(string.Join(' ', text));

    [Expectation("scene")]
    public static Observation Scene(Player player, string name) =>
        new(player.World.Scenes.Current == name, $"the scene is {player.World.Scenes.Current}");

    [Expectation("shown")]
    public static Observation Shown(Player player, string name) =>
        player.Shown(name).FirstOrDefault() is { } shown ? new(true, $"\"{shown.Path}\" is shown")
        : player.Named(name).FirstOrDefault() is { } hidden ? new(false, $"\"{hidden.Path}\" is hidden")
        : new(false, $"nothing in the scene {player.World.Scenes.Current} is named \"{name}\"");

    /// <summary>Unlike "not shown" it needs the object to be there, so that a misspelt name cannot pass.</summary>
    [Expectation("hidden")]
    public static Observation Hidden(Player player, string name) =>
        Shown(player, name) with { Holds = player.Named(name).Any() && !player.IsShown(name) };

    /// <summary>
    /// One matching label is enough if several are found. With none, the message says whether the
    /// object lacks a label, is hidden or does not exist.
    /// </summary>
    [Expectation("text")]
    public static Observation Text(Player player, string name, string text) => player.Texts(name).ToList() switch
    {
        [] => new(false, player.IsShown(name) ? $"\"{name}\" has no label" : Shown(player, name).Seen),
        var texts => new(texts.Contains(text), $"it says {string.Join(", ", texts.Select(Word.Quoted))}"),
    };

    /// <summary>Started since the last step that acted, or still sounding.</summary>
    [Expectation("sound")]
    public static Observation Sound(Player player, string name)
    {
        // The union keeps a short sound that has already ended, and counts one that is in both
        // lists once.
        var heard = player.SoundsStarted.Union(player.World.Mixer.Sounding()).ToList();
        return new(
            heard.Exists(clip => clip.Name == name || clip.Path == name),
            $"the player has heard {string.Join(", ", heard.Select(clip => clip.Name).DefaultIfEmpty("nothing"))}");
    }
}
