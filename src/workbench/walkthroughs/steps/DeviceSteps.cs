/*
 * Steps that change the surroundings in which the game runs, such as its saved values, clock,
 * chance and network, and those that start it or let time pass. Some go through a shared guard
 * that refuses them while the game is playing, so a walkthrough has to put them before the start.
 * The clock, the culture and the network can be changed at either time. The expectations look at
 * what has been saved and at the device's date.
 */
using System.Globalization;

namespace Corvale.Workbench;

/// <summary>What is done to the device rather than on its screen.</summary>
internal static class DeviceSteps
{
    [Step("start")]
    public static void Start(Player player) => player.Start();

    [Step("restart")]
    public static void Restart(Player player) => player.Restart();

    [Step("set")]
    public static void Set(Player player, string key, Setting value) => BeforeTheStart(player).Save.Set(key, value);

    [Step("configure")]
    public static void Configure(Player player, string name, string value) =>
        BeforeTheStart(player).Device = player.Device with { Settings = player.Device.Settings.With(name, value) };

    [Step("disk")]
    public static void Disk(Player player) => BeforeTheStart(player).UseTemporaryFolder();

    /// <summary>
    /// With predefinedOnly, a name that the system does not know fails the step instead of yielding
    /// a made-up culture.
    /// </summary>
    [Step("culture")]
    public static void Culture(Player player, string name) =>
        player.Culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);

    /// <summary>The clock goes on showing the same time, now in that zone.</summary>
    [Step("zone")]
    public static void Zone(Player player, string name)
    {
        // Read before the zone changes, because the same instant reads differently in another
        // zone: 08:00 would become 17:00 in a zone nine hours ahead.
        var shown = BeforeTheStart(player).Device.LocalNow;
        player.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById(name);
        player.Clock.SetLocal(shown);
    }

    [Step("clock")]
    public static void Clock(Player player, DateTime time) => player.Clock.SetLocal(time);

    [Step("luck")]
    public static void Luck(Player player, float point) => player.World.Chance.Fixed = point;

    [Step("wait")]
    public static void Wait(Player player, float seconds) => player.Wait(seconds);

    [Step("leave")]
    public static void Leave(Player player, float seconds) => player.Leave(TimeSpan.FromSeconds(seconds));

    [Step("network on")]
    public static void Connect(Player player) => player.Network.IsReachable = true;

    [Step("network off")]
    public static void Disconnect(Player player) => player.Network.IsReachable = false;

    [Step("shot")]
    public static void Shot(Player player, string file) => player.Shot(file);

    /// <summary>
    /// A key that is not saved does not hold for any value, and the message tells that apart from a
    /// wrong value.
    /// </summary>
    [Expectation("saved")]
    public static Observation Saved(Player player, string key, Setting value) => player.Save.Find(key) is { } saved
        ? new(saved == value, $"{key} is {Spell(saved)}")
        : new(false, $"{key} is not saved");

    /// <summary>
    /// The left side is midnight of the current day, so a day written with another time of day can
    /// never match.
    /// </summary>
    [Expectation("date")]
    public static Observation Date(Player player, DateTime day) =>
        new(player.Device.LocalNow.Date == day, FormattableString.Invariant($"it is {player.Device.LocalNow:s}"));

    /// <summary>
    /// Hands the player back, so that the check runs ahead of the change within one expression.
    /// </summary>
    private static Player BeforeTheStart(Player player) =>
        player.IsPlaying ? throw new PlayException("this can only be done before the start") : player;

    /// <summary>
    /// Writes a value as a walkthrough would: text in quotes, and a real with at least one decimal,
    /// so that 2 appears as 2.0 and is not taken for a whole number.
    /// </summary>
    private static string Spell(Setting value) => value.Kind switch
    {
        SettingKind.Text => Word.Quoted(value.Text).ToString(),
        SettingKind.Real => value.Real.ToString("0.0########", CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };
}
