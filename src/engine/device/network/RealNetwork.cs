/*
 * Carries web requests and datagrams over the real network and reports each through a Transfer
 * that the caller polls. Send and Exchange each look at their own setting, check the address and
 * hand the work to Start, which runs Fetch or Ask in the background and turns an exception into a
 * failed transfer. Disposing the transfer cancels either kind of work; only Fetch has a time limit
 * as well.
 */
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Corvale.Engine;

/// <summary>
/// The machine's network, for the services that the settings name; the others stay with <paramref name="local"/>.
/// So with no settings nothing leaves the machine, and a named server that fails is never replaced by the local one.
/// </summary>
public sealed class RealNetwork(BuildSettings settings, INetwork local) : INetwork
{
    // A redirect could lead from loopback to plain http elsewhere, so none is followed.
    private static readonly HttpClient Client =
        new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            // Fetch sets a limit for each request; the client's default of 100 seconds would cut
            // off a WebCall that allows more.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>
    /// A named service on loopback needs no connection, so it does not make IsReachable ask for
    /// one.
    /// </summary>
    private readonly bool leavesMachine =
        NetworkAddress.ParseWeb(settings.Get(BuildSettings.ServerName)) is { IsLoopback: false }
        || NetworkAddress.ParseHost(settings.Get(BuildSettings.TimeServerName)) is { IsLoopback: false };

    public bool IsReachable => local.IsReachable && (!leavesMachine || NetworkInterface.GetIsNetworkAvailable());

    public Transfer Send(WebCall request)
    {
        if (!settings.Has(BuildSettings.ServerName))
        {
            return local.Send(request);
        }

        return NetworkAddress.ParseWeb(request.Address) is { } address
            ? Start(transfer => Fetch(address, request, transfer))
            : new Transfer().Fail(NetworkAddress.WebRule);
    }

    public Transfer Exchange(string host, int defaultPort, byte[] datagram, Func<byte[], bool> isAnswer)
    {
        if (!settings.Has(BuildSettings.TimeServerName))
        {
            return local.Exchange(host, defaultPort, datagram, isAnswer);
        }

        // ParseHost gives port -1 when the text names none: with a default of 123, "host" asks
        // port 123 and "host:4000" asks port 4000.
        return NetworkAddress.ParseHost(host) is { } address
            ? Start(transfer => Ask(address.IdnHost, address.Port < 0 ? defaultPort : address.Port, datagram, isAnswer, transfer))
            : new Transfer().Fail(NetworkAddress.HostRule);
    }

    private static Transfer Start(Func<Transfer, Task> work)
    {
        var transfer = new Transfer();
        _ = Task.Run(async () =>
        {
            try
            {
                await work(transfer);
            }
            catch (Exception error)
            {
                // Whatever went wrong, a routine is polling this transfer and must see it end.
                transfer.Fail(error is OperationCanceledException ? "no answer came in time" : error.Message);
            }
        });
        return transfer;
    }

    private static async Task Fetch(Uri address, WebCall request, Transfer transfer)
    {
        // One token ends the request on abandonment or at the limit. The body reads need it too,
        // because SendAsync returns once the headers are in.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(transfer.Abandoned);
        limit.CancelAfter(TimeSpan.FromSeconds(request.Timeout));
        using var message = new HttpRequestMessage(HttpMethod.Parse(request.Method), address);
        message.Content = request.Body.Length > 0 ? new ByteArrayContent(request.Body) : null;
        using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);

        var declared = response.Content.Headers.ContentLength ?? 0;
        await using var stream = await response.Content.ReadAsStreamAsync(limit.Token);
        using var body = new MemoryStream();
        var buffer = new byte[64 << 10];
        while (await stream.ReadAsync(buffer, limit.Token) is > 0 and var count)
        {
            // Checked before the write, so the body never grows past MaxBytes. A declared length
            // over the limit fails at the first chunk; a HEAD answer has no chunks, so its length
            // is only reported.
            if (Math.Max(declared, body.Length + count) > request.MaxBytes)
            {
                throw new IOException(Transfer.TooLarge);
            }

            body.Write(buffer, 0, count);
            transfer.Progress = declared > 0 ? (float)body.Length / declared : 0;
        }

        transfer.Answer((int)response.StatusCode, body.ToArray(), declared);
    }

    private static async Task Ask(string host, int port, byte[] datagram, Func<byte[], bool> isAnswer, Transfer transfer)
    {
        // A connected socket is given datagrams from its peer only.
        using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
        await socket.ConnectAsync(host, port, transfer.Abandoned);
        await socket.SendAsync(datagram, transfer.Abandoned);
        var buffer = new byte[2048];
        // Nothing is sent twice and no time limit applies: a lost datagram leaves this waiting
        // until the transfer is disposed.
        while (!transfer.IsDone)
        {
            var count = await socket.ReceiveAsync(buffer, transfer.Abandoned);
            // The range copies the bytes, so the next receive cannot overwrite a reply that was
            // handed on.
            if (buffer[..count] is var reply && isAnswer(reply))
            {
                transfer.Complete(reply);
            }
        }
    }
}
