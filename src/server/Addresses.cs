/*
 * Turns the value of --urls or --time into an IPEndPoint, or records an error on the result, which
 * keeps the command from running.
 */
using System.CommandLine.Parsing;
using System.Net;

namespace Corvale.Server;

/// <summary>Reads the command line's places to listen on.</summary>
internal static class Addresses
{
    /// <summary>Port 0 lets the system choose one.</summary>
    public static IPEndPoint? ReadUrl(ArgumentResult result)
    {
        // A URL without a port gets 80, the default of http; one with a path or query fails the
        // match.
        if (Uri.TryCreate(result.Tokens[0].Value, UriKind.Absolute, out var url) && url is { Scheme: "http", PathAndQuery: "/" }
            && IPAddress.TryParse(url.Host == "localhost" ? "127.0.0.1" : url.Host, out var address))
        {
            return new IPEndPoint(address, url.Port);
        }

        result.AddError("--urls takes a plain http address, such as http://127.0.0.1:8080.");
        return null;
    }

    public static IPEndPoint? ReadEndPoint(ArgumentResult result)
    {
        // An address alone parses with port 0, so the port test also catches a missing port.
        if (!IPEndPoint.TryParse(result.Tokens[0].Value, out var address) || address.Port == 0)
        {
            result.AddError("--time takes an address and a port, such as 127.0.0.1:8123.");
        }

        return address;
    }
}
