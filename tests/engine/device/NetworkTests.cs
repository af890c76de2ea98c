/*
 * Checks the parsing of settings and the real network's web calls and datagram exchanges. The
 * peers are sockets on the loopback address, on ports that the system picks, so no outside server
 * is needed. A transfer finishes in the background, so the tests wait for IsDone before they look
 * at its error or body.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvale.Engine.Tests;

public class NetworkTests
{
    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    [Theory]
    [InlineData("server = http://example.org")]
    [InlineData("server = file:///etc")]
    [InlineData("time-server = host:99999")]
    [InlineData("just words")]
    public void A_bad_setting_is_reported_with_its_line(string line)
    {
        var file = ContentFile.FromText("settings.conf", $"# mine\r\nserver = https://example.org\r\n{line}\r\n");
        Assert.StartsWith("settings.conf:3: ", Assert.Throws<ContentException>(() => BuildSettings.Parse(file)).Message);
    }

    /// <summary>
    /// The redirect is reported as an error rather than followed. The fourth answer sends 25 bytes
    /// where 10 are allowed, and the last promises 9, sends 6 and leaves the connection open, so
    /// that just the timeout can end it.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhello", null)]
    [InlineData("404 Not Found\r\nContent-Length: 5\r\n\r\nsorry", "HTTP 404")]
    [InlineData("302 Found\r\nLocation: http://example.org/\r\nContent-Length: 0\r\n\r\n", "HTTP 302")]
    [InlineData("200 OK\r\n\r\nfar more than was allowed", "larger than allowed")]
    [InlineData("200 OK\r\nContent-Length: 9\r\n\r\nstalls", "in time")]
    public async Task Only_a_whole_good_answer_is_a_success(string answer, string? error)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var settings = BuildSettings.Empty.With(BuildSettings.ServerName, $"http://{listener.LocalEndpoint}");
        var call = new WebCall(settings.Server) { MaxBytes = 10, Timeout = error == "in time" ? 3 : 60 };
        using var transfer = new RealNetwork(settings, new LocalNetwork()).Send(call);

        using var peer = await listener.AcceptSocketAsync(Stop);
        await peer.ReceiveAsync(new byte[1000], Stop);
        await peer.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}"), Stop);

        Assert.True(SpinWait.SpinUntil(() => transfer.IsDone, 60_000));
        Assert.EndsWith(error ?? "hello", transfer.Error ?? transfer.Text);
    }

    [Fact]
    public async Task A_datagram_counts_only_from_the_address_asked_and_when_it_is_the_answer()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var stranger = new UdpClient();
        var settings = BuildSettings.Empty.With(BuildSettings.TimeServerName, $"{server.Client.LocalEndPoint}");
        using var transfer = new RealNetwork(settings, new LocalNetwork())
            .Exchange(settings.TimeServer, 1, [1], reply => reply[0] > 2);

        // The asker's address is known only from its question, so that is received before anything
        // is sent back.
        var asker = (await server.ReceiveAsync(Stop)).RemoteEndPoint;
        // The stranger's 9 would pass the test of the reply, so its address alone rules it out.
        // The server's 2 has the right address but fails that test; the 3 passes both.
        await stranger.SendAsync(new byte[] { 9 }, asker, Stop);
        await server.SendAsync(new byte[] { 2 }, asker, Stop);
        await server.SendAsync(new byte[] { 3 }, asker, Stop);

        Assert.True(SpinWait.SpinUntil(() => transfer.IsDone, 60_000));
        Assert.Equal([3], transfer.Body);
    }
}
