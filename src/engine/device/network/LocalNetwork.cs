namespace Corvale.Engine;

/// <summary>Answers an HTTP request. A HEAD request is answered like a GET, and the caller drops the body.</summary>
public delegate (int Status, byte[] Body) WebResponder(string method, Uri address, byte[] body);

/// <summary>
/// A network whose other end is in this process. No port is opened. Unless it is given <see cref="Workers"/>, every
/// transfer is settled when the call returns, so a game on it runs the same way each time.
/// </summary>
/// <param name="web">Answers the requests to <see cref="Address"/>; without one, they fail.</param>
/// <param name="datagrams">Answers a datagram, or gives null for one that is lost.</param>
public sealed class LocalNetwork(WebResponder? web = null, Func<byte[], byte[]?>? datagrams = null) : INetwork
{
    /// <summary>A name that no name server resolves.</summary>
    public const string Host = "services.invalid";

    public const string Address = $"https://{Host}";

    private const string Unreachable = "the network is unreachable";

    /// <summary>Switching this off pulls the plug.</summary>
    public bool IsReachable { get; set; } = true;

    /// <summary>Who answers the web requests.</summary>
    public Workers Workers { get; init; } = Workers.None;

    public Transfer Send(WebCall request)
    {
        if (!IsReachable || web is null || NetworkAddress.ParseWeb(request.Address) is not { Host: Host } address)
        {
            return new Transfer().Fail(Unreachable);
        }

        var transfer = new Transfer();
        Workers.Run(() => Settle(transfer, request, web(request.Method, address, request.Body))).ContinueWith(
            work => transfer.Fail(work.Exception!.GetBaseException().Message), TaskContinuationOptions.OnlyOnFaulted);
        return transfer;
    }

    public Transfer Exchange(string host, int defaultPort, byte[] datagram, Func<byte[], bool> isAnswer)
    {
        if (!IsReachable)
        {
            return new Transfer().Fail(Unreachable);
        }

        return datagrams?.Invoke(datagram) is { } reply && isAnswer(reply) ? new Transfer().Complete(reply) : new Transfer();
    }

    private static Transfer Settle(Transfer transfer, WebCall request, (int Status, byte[] Body) reply)
    {
        var sent = request.Method == "HEAD" ? [] : reply.Body;
        return sent.Length > request.MaxBytes
            ? transfer.Fail(Transfer.TooLarge)
            : transfer.Answer(reply.Status, sent, reply.Body.Length);
    }
}
