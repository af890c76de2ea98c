using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Corvale.Services;

/// <summary>
/// Anonymous identities, each with a backed-up save and the counter that tells which device holds it. Every request is a
/// POST, so that no transfer ID is ever part of an address. A refused request changes nothing.
/// </summary>
internal sealed class CloudService(CloudStore store, TimeProvider clock) : IService
{
    private const string PlayerInfo = "PlayerInfo";
    private const string VersionInfo = "VersionInfo";
    private const string CounterKey = "iCurrentDeviceID";

    private const int MaxBytes = 256 << 10;
    private const int MaxRecords = 2000;
    private const int MaxKeyLength = 128;
    private const int MaxValueLength = 4096;

    // A device takes a save over with the counter above the cloud's, so the top must leave room for that step.
    private const int MaxCounter = int.MaxValue - 1;

    private static readonly ServiceReply Malformed = new(400, "malformed"u8.ToArray());
    private static readonly ServiceReply UnknownIdentity = new(404, "unknown identity"u8.ToArray());
    private static readonly ServiceReply TakenOver = new(409, "taken over"u8.ToArray());
    private static readonly ServiceReply TooLarge = new(413, "too large"u8.ToArray());
    private static readonly ServiceReply TooManyMisses = new(429, "too many misses"u8.ToArray());
    private static readonly ServiceReply StoreFailed = new(503, "store failed"u8.ToArray());

    private readonly MissLimiter misses = new(clock);

    public string Route => "cloud";

    public ServiceReply Answer(ServiceRequest request)
    {
        try
        {
            return request switch
            {
                { Method: not "POST" } => ServiceReply.MethodNotAllowed,
                { Body.Length: > MaxBytes } => TooLarge,
                _ when misses.MustWait(request.Client) => TooManyMisses,
                _ => Dispatch(request),
            };
        }
        catch (SqliteException error)
        {
            Console.Error.WriteLine($"The cloud store failed: {error.Message}");
            return StoreFailed;
        }
    }

    private static bool IsSound(KeyValuePair<string, CloudRecord> record) => record.Key.Length > 0 && FitsItsKind(record.Value);

    /// <summary>The value reads back as the kind it claims, as the game reads it; an empty number is a 0.</summary>
    private static bool FitsItsKind(CloudRecord record) => record switch
    {
        { Kind: "Text" } => true,
        { Kind: "Whole" or "Real", Value: "" } => true,
        { Kind: "Whole" } => int.TryParse(record.Value, CultureInfo.InvariantCulture, out _),
        { Kind: "Real" } => float.TryParse(record.Value, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real),
        _ => false,
    };

    private static bool Fits(Dictionary<string, CloudRecord> records) => records.Count <= MaxRecords
        && records.All(record => record.Key.Length <= MaxKeyLength && record.Value.Value.Length <= MaxValueLength);

    private static Dataset? Load(CloudTables tables, byte[] identity, string name) =>
        tables.Read(identity, name) is { } json ? CloudJson.Read<Dataset>(json) : null;

    private static int? CounterOf(CloudTables tables, byte[] identity) => Load(tables, identity, VersionInfo) is { } version
        ? int.Parse(version.Records[CounterKey].Value, CultureInfo.InvariantCulture)
        : null;

    private ServiceReply Dispatch(ServiceRequest request) => request.Path switch
    {
        "backup" => Backup(request.Client, CloudJson.Read<BackupRequest>(request.Body)),
        "read" => Read(request.Client, CloudJson.Read<ReadRequest>(request.Body)),
        "counter" => RaiseCounter(request.Client, CloudJson.Read<CounterRequest>(request.Body)),
        _ => ServiceReply.NotFound,
    };

    /// <summary>
    /// Runs the work in turn with all others, and counts the client's misses there too: a check made before the work
    /// would let every guess that arrived at the same moment through.
    /// </summary>
    private ServiceReply RunFor(string client, Func<CloudTables, ServiceReply> work) => store.Run(tables =>
    {
        if (misses.MustWait(client))
        {
            return TooManyMisses;
        }

        var reply = work(tables);
        if (reply == UnknownIdentity)
        {
            misses.Count(client);
        }

        return reply;
    });

    private ServiceReply Backup(string client, BackupRequest? request)
    {
        var id = request?.Id ?? TransferId.Create();
        if (request is not { Records.Count: > 0 } || !request.Records.All(IsSound) || !TransferId.IsWellFormed(id))
        {
            return Malformed;
        }

        var identity = TransferId.Hash(id);
        return RunFor(client, tables =>
        {
            var earlier = Load(tables, identity, PlayerInfo);
            if (earlier is null && request.Id is not null)
            {
                return UnknownIdentity;
            }

            return CounterOf(tables, identity) is { } holder && (request.Counter ?? -1) < holder
                ? TakenOver
                : Merge(tables, id, earlier?.Records ?? [], request.Records);
        });
    }

    /// <summary>The device's records win. Those that it no longer has stay.</summary>
    private ServiceReply Merge(
        CloudTables tables, string id, Dictionary<string, CloudRecord> records, Dictionary<string, CloudRecord> sent)
    {
        foreach (var (key, record) in sent)
        {
            records[key] = record;
        }

        var now = clock.GetUtcNow();
        var json = CloudJson.Write(new Dataset(records, now));
        if (!Fits(records) || json.Length > MaxBytes)
        {
            return TooLarge;
        }

        tables.Write(TransferId.Hash(id), PlayerInfo, json);
        return ServiceReply.Ok(CloudJson.Write(new BackupReceipt(id, now)));
    }

    private ServiceReply Read(string client, ReadRequest? request) => request is { Dataset: PlayerInfo or VersionInfo }
        ? WithIdentity(client, request.Id, (tables, identity) =>
            ServiceReply.Ok(tables.Read(identity, request.Dataset) ?? CloudJson.Write(new Dataset([]))))
        : Malformed;

    /// <summary>
    /// A counter never falls: one below the cloud's comes from a device that was taken over since. The same again is a
    /// request whose answer was lost, and is answered as before.
    /// </summary>
    private ServiceReply RaiseCounter(string client, CounterRequest? request) => request is { Counter: >= 0 and <= MaxCounter }
        ? WithIdentity(client, request.Id, (tables, identity) =>
        {
            if (CounterOf(tables, identity) > request.Counter)
            {
                return TakenOver;
            }

            var counter = request.Counter.ToString(CultureInfo.InvariantCulture);
            var json = CloudJson.Write(new Dataset(new() { [CounterKey] = new("Whole", counter) }, clock.GetUtcNow()));
            tables.Write(identity, VersionInfo, json);
            return ServiceReply.Ok(json);
        })
        : Malformed;

    private ServiceReply WithIdentity(string client, string id, Func<CloudTables, byte[], ServiceReply> work)
    {
        if (!TransferId.IsWellFormed(id))
        {
            return Malformed;
        }

        var identity = TransferId.Hash(id);
        return RunFor(client, tables => tables.Read(identity, PlayerInfo) is null ? UnknownIdentity : work(tables, identity));
    }
}
