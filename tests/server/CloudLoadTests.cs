using System.Diagnostics;
using System.Globalization;
using Corvale.Engine.Tests;

namespace Corvale.Server.Tests;

public class CloudLoadTests
{
    private const int Clients = 64;
    private const int RecordsInASave = 200;

    [Fact]
    public Task Every_acknowledged_backup_survives_a_kill_under_load() => BackUpUntilKilled(TimeSpan.FromSeconds(0.5));

    /// <summary>The benchmark. It needs the machine to itself, so it runs only when asked for.</summary>
    [Fact(Explicit = true)]
    public async Task The_server_takes_500_backups_a_second_from_64_clients()
    {
        var rate = await BackUpUntilKilled(TimeSpan.FromSeconds(10));
        TestContext.Current.TestOutputHelper!.WriteLine($"{rate:0} backups a second, none lost");
        Assert.True(rate >= 500, $"only {rate:0} backups a second");
    }

    /// <returns>The acknowledged backups in a second.</returns>
    private static async Task<double> BackUpUntilKilled(TimeSpan duration)
    {
        using var data = new TemporaryFolder();
        using var server = new ServerProcess(data.Path);
        using var registrar = new CloudClient(server.Address);
        var ids = await Task.WhenAll(Enumerable.Range(0, Clients).Select(_ => registrar.BackUp(null, Save(0))));

        var watch = Stopwatch.StartNew();
        var devices = Task.WhenAll(ids.Select(id => Task.Run(() => KeepBackingUp(server.Address, id))));
        await Task.Delay(duration);
        Assert.Equal("", server.Kill());
        var seconds = watch.Elapsed.TotalSeconds;
        var acknowledged = await devices;

        using var restarted = new ServerProcess(data.Path);
        using var reader = new CloudClient(restarted.Address);
        foreach (var (id, last) in ids.Zip(acknowledged))
        {
            // One more may have been written whose answer never left. No save is a mixture of two.
            var kept = Assert.Single((await reader.Read(id)).Values.Distinct());
            Assert.InRange(int.Parse(kept, CultureInfo.InvariantCulture), last, last + 1);
        }

        return acknowledged.Sum() / seconds;
    }

    /// <returns>The number of the last backup that was acknowledged.</returns>
    private static async Task<int> KeepBackingUp(string server, string id)
    {
        const int MostBackups = 5000;
        using var client = new CloudClient(server);
        var acknowledged = 0;
        try
        {
            for (; acknowledged < MostBackups; acknowledged++)
            {
                await client.BackUp(id, Save(acknowledged + 1));
            }
        }
        catch (HttpRequestException)
        {
            // The server has been killed.
        }

        return acknowledged;
    }

    private static Dictionary<string, object> Save(int number) =>
        CloudClient.Records(RecordsInASave, number.ToString("00000000", CultureInfo.InvariantCulture), "Some.SavedKey");
}
