/*
 * Tests the web and time fronts inside the test's own process. Each test puts a ServiceHub behind
 * a front on a loopback port and speaks to it with an ordinary client.
 */
using System.Net;
using System.Net.Sockets;
using Corvale.Engine.Tests;
using Corvale.Services;

namespace Corvale.Server.Tests;

public class ServerTests
{
    /// <summary>
    /// Port 0 lets the system choose, so the tests read the real address back from the running
    /// front.
    /// </summary>
    private static readonly IPEndPoint AnyPort = new(IPAddress.Loopback, 0);

    /// <summary>
    /// Looked up at each use, because the current context belongs to the running test.
    /// </summary>
    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    [Fact]
    public async Task The_server_serves_the_packed_files_and_nothing_else()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder["Bg"]);
        File.WriteAllText(folder["Bg/bar.svg"], "<svg/>");
        Assert.Equal(32, new BundlePack(folder.Path).WriteTo(folder["site"]));
        await using var web = await WebFront.Start(new ServiceHub(new BundlePack(folder.Path), TimeProvider.System), AnyPort);
        using var client = new HttpClient { BaseAddress = new Uri(web.Urls.Single()) };

        foreach (var path in (string[])["bundles/Android/bg", "bundles/Android/bg.manifest"])
        {
            Assert.Equal(File.ReadAllBytes(folder[$"site/{path}"]), await client.GetByteArrayAsync($"{path}?t=1", Stop));
        }

        // Bg/bar.svg does exist in the folder, so NotFound shows that it is withheld. The slashes
        // are escaped to keep the client from resolving the dots itself.
        foreach (var path in (string[])["", "bundles", "bundles/Android/..%2F..%2FBg/bar.svg", "Bg/bar.svg"])
        {
            Assert.Equal(HttpStatusCode.NotFound, (await client.GetAsync(path, Stop)).StatusCode);
        }
    }

    [Fact]
    public async Task The_time_service_ignores_what_is_no_query_and_answers_the_next()
    {
        using var socket = new UdpClient(AnyPort);
        // Not awaited, since it has to answer while the test goes on.
        _ = TimeFront.Run(new ServiceHub(new BundlePack("nowhere"), TimeProvider.System), socket, Stop);
        using var client = new UdpClient();
        client.Connect((IPEndPoint)socket.Client.LocalEndPoint!);

        // Too short to be a query, and another server's reply, which would start the two talking for ever.
        byte[][] datagrams = [[0x23], [0x24, .. new byte[47]], [0x23, .. new byte[39], .. "a secret"u8]];
        foreach (var datagram in datagrams)
        {
            await client.SendAsync(datagram, Stop);
        }

        // The first reply must belong to the last datagram; an answer to an earlier one would
        // arrive without the text.
        var reply = await client.ReceiveAsync(Stop).AsTask().WaitAsync(TimeSpan.FromSeconds(30), Stop);
        // The last datagram has 1 + 39 + 8 = 48 bytes, with the text at offset 40. The reply
        // returns it at offset 24.
        Assert.Equal("a secret"u8, reply.Buffer.AsSpan(24, 8));
    }
}
