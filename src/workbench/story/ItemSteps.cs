/*
 * Answers a walkthrough's "expect holds" from the item list of the stage being played; with no
 * stage, the expectation fails.
 */
namespace Corvale.Workbench;

/// <summary>What the player has in her hands.</summary>
internal static class ItemSteps
{
    [Expectation("holds")]
    public static Observation Holds(Player player, string item) => player.Stage is { listStrItem: var held }
        ? new(held.Contains(item), held.Count == 0 ? "nothing is held" : $"the items held are {string.Join(", ", held)}")
        : new(false, "no stage is being played");
}
