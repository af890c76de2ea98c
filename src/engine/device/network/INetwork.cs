namespace Corvale.Engine;

/// <summary>The device's network. No call blocks or throws: a routine polls the transfer, which tells how it went.</summary>
public interface INetwork
{
    bool IsReachable { get; }

    Transfer Send(WebCall request);

    /// <summary>Sends one datagram and waits, until the transfer is disposed, for a reply from the address asked.</summary>
    /// <param name="host">HOST or HOST:PORT.</param>
    /// <param name="isAnswer">Tells the answer from datagrams to ignore. It may be called on any thread.</param>
    Transfer Exchange(string host, int defaultPort, byte[] datagram, Func<byte[], bool> isAnswer);
}

/// <summary>An HTTP request.</summary>
public sealed record WebCall(string Address)
{
    public string Method { get; init; } = "GET";

    public byte[] Body { get; init; } = [];

    /// <summary>The limit for the whole request, in real seconds.</summary>
    public float Timeout { get; init; } = 30;

    /// <summary>A longer answer fails the request.</summary>
    public int MaxBytes { get; init; } = 8 << 20;
}
