namespace Corvale.Engine;

/// <summary>The addresses that the game is willing to talk to.</summary>
internal static class NetworkAddress
{
    public const string WebRule = "the address must begin with https://, or with http:// for this machine only";
    public const string HostRule = "the address must be HOST or HOST:PORT";

    public static Uri? ParseWeb(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? address
            : null;

    /// <summary>Reads HOST[:PORT], with an IPv6 address in brackets. The port is -1 when none is given.</summary>
    public static Uri? ParseHost(string text) =>
        Uri.TryCreate($"udp://{text}", UriKind.Absolute, out var address)
        && address is { PathAndQuery: "/", Host: not "", Port: not 0 }
            ? address
            : null;
}
