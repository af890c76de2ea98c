/*
 * Runs nginx or chronyd as a child process on a loopback port, with its configuration and logs in
 * a temporary folder. Each factory looks up the program first, so that a missing one skips the
 * test before a folder or a port is taken. Start then waits until the port is listening, the
 * process has exited or half a minute has passed.
 */
using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Corvale.Engine.Tests;

namespace Corvale.Game.Tests;

/// <summary>A real server on a loopback port, for as long as a test needs it.</summary>
internal sealed class Peer : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private Process? process;

    private Peer()
    {
        // Port 0 lets the system pick a free port. The probe lets go of it when the constructor
        // returns, so that the server can bind the same number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Address = (IPEndPoint)probe.LocalEndpoint;
    }

    public IPEndPoint Address { get; }

    /// <summary>The lines of a web server's access log.</summary>
    public string[] Requests => File.ReadAllLines(folder["access.log"]);

    public static Peer Nginx(string root)
    {
        var program = Find("nginx");
        var peer = new Peer();
        // Each kind becomes a directive such as "proxy_temp_path buffers;", which keeps nginx's
        // scratch files under the folder given with -p.
        string[] buffers = ["client_body", "proxy", "fastcgi", "uwsgi", "scgi"];
        File.WriteAllText(peer.folder["nginx.conf"], $$"""
            daemon off; master_process off; pid nginx.pid; events {}
            http {
              {{string.Concat(buffers.Select(kind => $"{kind}_temp_path buffers;"))}}
              log_format paths $uri; access_log access.log paths;
              server { listen {{peer.Address}}; root "{{root}}"; }
            }
            """);
        return peer.Start(program, "-p", peer.folder.Path, "-c", "nginx.conf", "-e", "error.log");
    }

    /// <summary>A time server that trusts the machine's clock and leaves it alone.</summary>
    public static Peer Chronyd()
    {
        var program = Find("chronyd");
        var peer = new Peer();
        return peer.Start(
            program, "-n", "-x", "-U", "-4", "-u", Environment.UserName, $"port {peer.Address.Port}", "bindaddress 127.0.0.1",
            "allow 127.0.0.1", "local stratum 8", "cmdport 0", "bindcmdaddress /", $"pidfile {peer.folder["chronyd.pid"]}");
    }

    public void Dispose()
    {
        process?.Kill();
        // The process must be gone before its folder is deleted, and Kill does not wait for that.
        process?.WaitForExit();
        folder.Dispose();
    }

    private static string Find(string program)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "../../../peers/usr/sbin", program);
        Assert.SkipUnless(File.Exists(path), $"tools/fetch-peers has not fetched {program}");
        return path;
    }

    private Peer Start(string program, params string[] arguments)
    {
        process = Process.Start(program, arguments);
        var machine = IPGlobalProperties.GetIPGlobalProperties();
        // TCP and UDP listeners are searched together, because nginx listens on the one and
        // chronyd on the other.
        SpinWait.SpinUntil(
            () => process.HasExited || machine.GetActiveTcpListeners().Concat(machine.GetActiveUdpListeners()).Contains(Address),
            TimeSpan.FromSeconds(30));
        return this;
    }
}
