namespace Corvale.Game.Core;

/// <summary>A milestone for install attribution, known by a token that the installation's settings can replace.</summary>
public sealed record AttributionEvent(string Setting, string DefaultToken)
{
    public static AttributionEvent Launch { get; } = new("attribution-launch", "kq7wzm");

    public static AttributionEvent Chapter2 { get; } = new("attribution-chapter2", "x4bn8e");

    public static AttributionEvent Chapter3 { get; } = new("attribution-chapter3", "jv6ysa");

    public static AttributionEvent SecondDay { get; } = new("attribution-day2", "r8tm3c");

    public void Send()
    {
        var device = World.Current.Device;
        device.RecordEvent("attribution", device.Settings.Get(Setting, DefaultToken));
    }
}
