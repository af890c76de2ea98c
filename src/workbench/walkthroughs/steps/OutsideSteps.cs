/*
 * Types what the clipboard holds at that moment, and judges what the game has sent out by the
 * latest address or shared text alone, so an earlier one cannot satisfy an expectation.
 */
namespace Corvale.Workbench;

/// <summary>What passes between the game and other programs.</summary>
internal static class OutsideSteps
{
    [Step("configure")]
    public static void Configure(Player player, string name, string value) =>
        player.Device = player.Device with { Settings = player.Device.Settings.With(name, value) };

    [Step("paste")]
    public static void Paste(Player player) => player.Type(player.Device.Clipboard.Text);

    /// <summary>
    /// The address is unescaped before it is compared, so a walkthrough writes a space where the
    /// address has %20.
    /// </summary>
    [Expectation("opened")]
    public static Observation Opened(Player player, string start) =>
        Begins(player.Browser.Opened.Select(Uri.UnescapeDataString).LastOrDefault(), start, "opened");

    [Expectation("shared")]
    public static Observation Shared(Player player, string start) =>
        Begins(player.ShareTarget.Shares.Select(share => share.Text).LastOrDefault(), start, "shared");

    /// <summary>
    /// The comparison is ordinal, so upper and lower case differ.
    /// </summary>
    private static Observation Begins(string? latest, string start, string verb) => latest is null
        ? new(false, $"nothing has been {verb}")
        : new(latest.StartsWith(start, StringComparison.Ordinal), $"the last thing {verb} is {latest}");
}
