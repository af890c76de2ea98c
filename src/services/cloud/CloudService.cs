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
                _ => CountingMisses(request.Client, Dispatch(request)),
            };
        }
        catch (SqliteException error)
        {
            Console.Error.WriteLine($"The cloud store failed: {error.Message}");
            return StoreFailed;
        }
    }

    private static bool IsSound(KeyValuePair<string, CloudRecord> record) =>
        record is { Key.Length: > 0, Value.Kind: "Whole" or "Real" or "Text" };

    private static bool Fits(Dictionary<string, CloudRecord> records) => records.Count <= MaxRecords
        && records.All(record => record.Key.Length <= MaxKeyLength && record.Value.Value.Length <= MaxValueLength);

    private static Dataset? Load(CloudTables tables, byte[] identity, string name) =>
        tables.Read(identity, name) is { } json ? CloudJson.Read<Dataset>(json) : null;

    private static int? CounterOf(CloudTables tables, byte[] identity) => Load(tables, identity, VersionInfo) is { } version
        ? int.Parse(version.Records[CounterKey].Value, CultureInfo.InvariantCulture)
        : null;

    private ServiceReply CountingMisses(string client, ServiceReply reply)
    {
        if (reply == UnknownIdentity)
        {
            misses.Count(client);
        }

        return reply;
    }

    private ServiceReply Dispatch(ServiceRequest request) => request.Path switch
    {
        "backup" => Backup(CloudJson.Read<BackupRequest>(request.Body)),
        "read" => Read(CloudJson.Read<ReadRequest>(request.Body)),
        "counter" => RaiseCounter(CloudJson.Read<CounterRequest>(request.Body)),
        _ => ServiceReply.NotFound,
    };

    private ServiceReply Backup(BackupRequest? request)
    {
        var id = request?.Id ?? TransferId.Create();
        if (request is not { Records.Count: > 0 } || !request.Records.All(IsSound) || !TransferId.IsWellFormed(id))
        {
            return Malformed;
        }

        var identity = TransferId.Hash(id);
        return store.Run(tables =>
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

    private ServiceReply Read(ReadRequest? request) => request is { Dataset: PlayerInfo or VersionInfo }
        ? WithIdentity(request.Id, (tables, identity) =>
            ServiceReply.Ok(tables.Read(identity, request.Dataset) ?? CloudJson.Write(new Dataset([]))))
        : Malformed;

    /// <summary>A counter never falls, so a request that is repeated or arrives late takes nothing back.</summary>
    private ServiceReply RaiseCounter(CounterRequest? request) => request is { Counter: >= 0 }
        ? WithIdentity(request.Id, (tables, identity) =>
        {
            var counter = Math.Max(request.Counter, CounterOf(tables, identity) ?? 0).ToString(CultureInfo.InvariantCulture);
            var json = CloudJson.Write(new Dataset(new() { [CounterKey] = new("Whole", counter) }, clock.GetUtcNow()));
            tables.Write(identity, VersionInfo, json);
            return ServiceReply.Ok(json);
        })
        : Malformed;

    private ServiceReply WithIdentity(string id, Func<CloudTables, byte[], ServiceReply> work)
    {
        if (!TransferId.IsWellFormed(id))
        {
            return Malformed;
        }

        var identity = TransferId.Hash(id);
        return store.Run(tables => tables.Read(identity, PlayerInfo) is null ? UnknownIdentity : work(tables, identity));
    }
}
