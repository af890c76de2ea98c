/*
 * Tests the cloud service from outside, over HTTP, against the real server program. xUnit makes a
 * new instance of the class for each test, so each has its own server, client and data folder, and
 * neither saves nor counts of wrong guesses carry over. Together the tests cover refused requests,
 * values kept exactly, the counter that decides which device may back up, the limit on guessing
 * IDs, and the files left on disk.
 */
using System.Text;
using Corvale.Engine.Tests;
using Corvale.Services;
using static Corvale.Server.Tests.CloudClient;

namespace Corvale.Server.Tests;

public sealed class CloudTests : IDisposable
{
    private const string Nobody = "01234567-89ab-cdef-0123-456789abcdef";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TemporaryFolder data = new();
    private readonly ServerProcess server;
    private readonly CloudClient client;

    public CloudTests()
    {
        // The server comes first, because its address is known only once it has printed its first
        // line.
        server = new ServerProcess(data.Path);
        client = new CloudClient(server.Address);
    }

    public void Dispose()
    {
        // The server keeps its data in the folder, so it has to be dead before the folder is
        // deleted.
        client.Dispose();
        server.Dispose();
        data.Dispose();
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_change_nothing()
    {
        // With 1500 records in place, the case that sends 501 under new names would make 2001. The
        // other cases answered with 413 overrun a single value, the records taken together and the
        // raw body.
        var id = await client.BackUp(null, Records(1500, "kept"));
        // Had any case been let through with these, Key0 would read "spoilt" at the end.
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
            (400, "backup", new { id, records = Kind("Whole", "abc") }),
            (400, "backup", new { id, records = Kind("Whole", "99999999999999") }),
            (400, "backup", new { id, records = Kind("Whole", "1.5") }),
            (400, "backup", new { id, records = Kind("Real", "abc") }),
            (400, "backup", new { id, records = Kind("Real", "NaN") }),
            (400, "backup", new { id, records = Kind("Real", "1e39") }),
            (400, "counter", new { id, counter = -1 }),
            (400, "counter", new { id, counter = int.MaxValue }),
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
            // The index is compared along with the status only so that a failure tells which case
            // it was.
            Assert.Equal((index, status), (index, (await client.Post(verb, request)).Status));
        }

        Assert.Equal(Enumerable.Repeat("kept", 1500), (await client.Read(id)).Values);
        // The counter requests were all refused, so no counter may have been stored.
        Assert.Empty(await client.Read(id, "VersionInfo"));

        // Key0 is valid and stands before the bad Key1, so a server that wrote records as it
        // checked them would leave "spoilt" behind.
        static Dictionary<string, object> Kind(string kind, string value) =>
            new() { ["Key0"] = new { kind = "Text", value = "spoilt" }, ["Key1"] = new { kind, value } };
    }

    [Fact]
    public async Task Every_value_that_fits_its_kind_is_kept_as_it_was_sent()
    {
        // These are the ends of the 32-bit integer and single-precision ranges, and the empty
        // text, which both kinds accept.
        string[] wholes = ["", "0", "-2147483648", "2147483647"], reals = ["", "0.1", "-3.4028235E+38", "1E-45"];
        // The text is a number too large for a Whole, which shows that the range is not applied to
        // Text. The nine records are named Key0 to Key8, so their names sort in the order of their
        // numbers; a Key10 would sort before Key2, and the comparison below goes by order.
        var records = wholes.Select(value => ("Whole", value)).Concat(reals.Select(value => ("Real", value)))
            .Append(("Text", "99999999999999")).Index()
            .ToDictionary(record => $"Key{record.Index}", object (record) => new { kind = record.Item.Item1, value = record.Item.Item2 });

        var id = await client.BackUp(null, records);
        Assert.Equal([.. wholes, .. reals, "99999999999999"], (await client.Read(id)).Values);
    }

    [Fact]
    public async Task Only_the_device_that_holds_a_save_can_back_it_up()
    {
        var id = await client.BackUp(null, Records(2, "old"));
        // The order matters, since each counter is judged against the 2 set first: the same number
        // again is accepted, a lower one is a conflict.
        foreach (var (counter, status) in ((int, int)[])[(2, 200), (2, 200), (1, 409), (0, 409)])
        {
            Assert.Equal((counter, status), (counter, (await client.Post("counter", new { id, counter })).Status));
        }

        // The counter is read back as a record of another dataset, and the refused 1 and 0 have
        // not changed it.
        Assert.Equal("2", (await client.Read(id, "VersionInfo"))["iCurrentDeviceID"]);

        // Once a counter is set, a backup without one is refused just as one with a lower counter
        // is.
        foreach (var counter in (int?[])[null, 1])
        {
            Assert.Equal(409, (await client.Post("backup", new { id, counter, records = Records(2, "stale") })).Status);
        }

        await client.BackUp(id, Records(1, "new"), counter: 2);
        // Only Key0 was sent, so Key1 keeps its old value: a backup adds to the save and does not
        // replace it whole. That neither reads "stale" shows that the refused backups wrote
        // nothing.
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
            // The first entry differs each time and the last does not, so these ten count as one
            // guesser only if the server goes by the last.
            Assert.Equal(404, (await disguised.Post("read", new { id = Nobody, dataset = "PlayerInfo" })).Status);
        }

        using var guesser = new CloudClient(server.Address, "192.0.2.7");
        // The ID is a real one this time, and the answer is still 429: a right guess does not get
        // past the limit.
        Assert.Equal(429, (await guesser.Post("read", new { id, dataset = "PlayerInfo" })).Status);
        Assert.Single(await client.Read(id));
    }

    [Fact]
    public async Task Guesses_that_arrive_all_at_once_are_held_to_the_limit_exactly()
    {
        using var guesser = new CloudClient(server.Address, "192.0.2.8");
        var answers = await Task.WhenAll(Enumerable.Range(0, 300).Select(_ =>
            guesser.Post("read", new { id = Guid.NewGuid().ToString("D"), dataset = "PlayerInfo" })));

        // Ten and 290 make up all 300, so no request got any other answer. If the count were
        // checked in one step and raised in another, more than ten could slip through together.
        Assert.Equal((10, 290), (answers.Count(answer => answer.Status == 404), answers.Count(answer => answer.Status == 429)));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_backups_and_their_snapshot_are_for_the_owner_alone()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows gives files the rights of their folder.");
        var (folder, copy) = (data["new"], data["snapshot.db"]);
        // The folder "new" does not exist yet, so the server has to create it, and its rights can
        // be checked as well.
        using (var own = new ServerProcess(folder, content: data.Path))
        {
            using var owner = new CloudClient(own.Address);
            await owner.BackUp(null, Records(1, "mine"));
            using var snapshot = ServerProcess.Launch("snapshot", copy, "--data", folder);
            await snapshot.WaitForExitAsync(TestContext.Current.CancellationToken);
            // The server is still running, so SQLite's two side files lie beside the database and
            // are checked with it.
            Assert.Equal(
                [CloudStore.FileName, $"{CloudStore.FileName}-shm", $"{CloudStore.FileName}-wal"],
                Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            Assert.All([.. Directory.GetFiles(folder), copy], file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(file)));
        }

        // A folder needs the execute right too, or its owner could not enter it.
        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public async Task A_snapshot_of_a_running_server_has_its_backups_and_no_file_has_their_ids()
    {
        var id = await client.BackUp(null, Records(1, "mine"));
        using var restored = new TemporaryFolder();
        // The copy takes the store's own file name in an empty folder, so that a server started on
        // that folder finds it as its data.
        using var snapshot = ServerProcess.Launch("snapshot", restored[CloudStore.FileName], "--data", data.Path);
        await snapshot.WaitForExitAsync(TestContext.Current.CancellationToken);

        // An empty text means that the server printed nothing while it served, the snapshot
        // included.
        Assert.Equal("", server.Kill());
        foreach (var bytes in Directory.GetFiles(data.Path).Select(File.ReadAllBytes))
        {
            // The ID is looked for both as the text the client holds and as the sixteen bytes of
            // the Guid; -1 means not found.
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(id)));
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Guid.Parse(id).ToByteArray()));
        }

        using var successor = new ServerProcess(restored.Path);
        using var returning = new CloudClient(successor.Address);
        // The ID still opens the save, although no file in the data folder contains it.
        Assert.Equal(["mine"], (await returning.Read(id)).Values);
    }
}
