using System.Text;
using Corvale.Engine.Tests;
using Corvale.Services;
using static Corvale.Server.Tests.CloudClient;

namespace Corvale.Server.Tests;

public sealed class CloudTests : IDisposable
{
    private const string Nobody = "01234567-89ab-cdef-0123-456789abcdef";

    private readonly TemporaryFolder data = new();
    private readonly ServerProcess server;
    private readonly CloudClient client;

    public CloudTests()
    {
        server = new ServerProcess(data.Path);
        client = new CloudClient(server.Address);
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
        data.Dispose();
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_change_nothing()
    {
        var id = await client.BackUp(null, Records(1500, "kept"));
        var records = Records(1, "spoilt");
        (int Status, string Verb, object Request)[] cases =
        [
            (400, "backup", ""),
            (400, "backup", "null"),
            (400, "backup", """{"records":{"Key0":"""),
            (400, "backup", """{"records":{"Key0":null}}"""),
            (400, "backup", """{"records":{"Key0":{"kind":"Text","value":"\ud800"}}}"""),
            (400, "backup", new { id, records = Records(0, "") }),
            (400, "backup", new { id, records = new { Key0 = new { kind = "Blob", value = "" } } }),
            (400, "backup", new { id = "' OR 1=1 --", records }),
            (400, "read", new { id = $" {id}", dataset = "PlayerInfo" }),
            (400, "read", new { id, dataset = "sqlite_master" }),
            (400, "counter", new { id, counter = -1 }),
            (400, "counter", new { id }),
            (404, "backup", new { id = Nobody, records }),
            (404, "counter", new { id = Nobody, counter = 1 }),
            (404, "read", new { id = Nobody, dataset = "PlayerInfo" }),
            (413, "backup", new { id, records = Records(1, new string('x', 4097)) }),
            (413, "backup", new { id, records = Records(501, "one too many, with those that are there", "More") }),
            (413, "backup", new { id, records = Records(100, new string('x', 4000)) }),
            (413, "backup", new string(' ', 2 << 20)),
        ];

        foreach (var (index, (status, verb, request)) in cases.Index())
        {
            Assert.Equal((index, status), (index, (await client.Post(verb, request)).Status));
        }

        Assert.Equal(Enumerable.Repeat("kept", 1500), (await client.Read(id)).Values);
        Assert.Empty(await client.Read(id, "VersionInfo"));
    }

    [Fact]
    public async Task Only_the_device_that_holds_a_save_can_back_it_up()
    {
        var id = await client.BackUp(null, Records(2, "old"));
        await client.Post("counter", new { id, counter = 2 });
        await client.Post("counter", new { id, counter = 1 });

        foreach (var counter in (int?[])[null, 1])
        {
            Assert.Equal(409, (await client.Post("backup", new { id, counter, records = Records(2, "stale") })).Status);
        }

        await client.BackUp(id, Records(1, "new"), counter: 2);
        Assert.Equal(["new", "old"], (await client.Read(id)).Values);
    }

    [Fact]
    public async Task One_who_keeps_guessing_must_wait_and_others_need_not()
    {
        var id = await client.BackUp(null, Records(1, "mine"));
        for (var guess = 0; guess < 10; guess++)
        {
            // The proxy adds the last entry; what stands before it is the guesser's own invention.
            using var disguised = new CloudClient(server.Address, $"10.0.0.{guess}, 192.0.2.7");
            Assert.Equal(404, (await disguised.Post("read", new { id = Nobody, dataset = "PlayerInfo" })).Status);
        }

        using var guesser = new CloudClient(server.Address, "192.0.2.7");
        Assert.Equal(429, (await guesser.Post("read", new { id, dataset = "PlayerInfo" })).Status);
        Assert.Single(await client.Read(id));
    }

    [Fact]
    public async Task A_snapshot_of_a_running_server_has_its_backups_and_no_file_has_their_ids()
    {
        var id = await client.BackUp(null, Records(1, "mine"));
        using var restored = new TemporaryFolder();
        using var snapshot = ServerProcess.Launch("snapshot", restored[CloudStore.FileName], "--data", data.Path);
        await snapshot.WaitForExitAsync(TestContext.Current.CancellationToken);

        Assert.Equal("", server.Kill());
        foreach (var bytes in Directory.GetFiles(data.Path).Select(File.ReadAllBytes))
        {
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(id)));
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Guid.Parse(id).ToByteArray()));
        }

        using var successor = new ServerProcess(restored.Path);
        using var returning = new CloudClient(successor.Address);
        Assert.Equal(["mine"], (await returning.Read(id)).Values);
    }
}
