using System.Text.Json;
using static Corvale.Game.Online.AwsConstants;

namespace Corvale.Game.Online;

/// <summary>What the cloud answers: a backup's receipt, or a dataset.</summary>
public sealed record CloudReply(string Id = "", DateTimeOffset? Modified = null)
{
    public Dictionary<string, CloudRecord> Records { get; init; } = [];

    /// <summary>The counter of the dataset "VersionInfo": null if it has none, 0 if it is no number.</summary>
    public int? Counter => Records.GetValueOrDefault(CounterKey)?.Value is { Length: > 0 } text
        ? int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var counter) ? counter : 0
        : null;
}

/// <summary>
/// One request to the cloud. It ends once, with the answer or at the time limit; what arrives after that is never seen.
/// </summary>
public sealed class CloudCall
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    private readonly string verb;
    private readonly byte[] body;

    private CloudCall(string verb, object request) =>
        (this.verb, body) = (verb, JsonSerializer.SerializeToUtf8Bytes(request, Json));

    public ErrorCode iErrCode { get; private set; }

    /// <summary>Empty unless the call has succeeded.</summary>
    public CloudReply Reply { get; private set; } = new();

    /// <summary>With no ID, the cloud makes a new identity and names it in the reply.</summary>
    public static CloudCall Backup(string? id, int? counter, Dictionary<string, CloudRecord> records) =>
        new("backup", new { id, counter, records });

    public static CloudCall ReadPlayerInfo(string id) => new("read", new { id, dataset = "PlayerInfo" });

    public static CloudCall ReadVersionInfo(string id) => new("read", new { id, dataset = "VersionInfo" });

    public static CloudCall RaiseCounter(string id, int counter) => new("counter", new { id, counter });

    public IEnumerable<Delay> Send(World world)
    {
        var address = $"{world.Device.Settings.Server}/cloud/{verb}";
        var call = new WebCall(address) { Method = "POST", Body = body, Timeout = 2 * fTimeLimit };
        using var transfer = world.Device.Network.Send(call);
        for (var waited = 0f; !transfer.IsDone && waited <= fTimeLimit; waited += GameTime.StepSeconds)
        {
            yield return Delay.Frame;
        }

        iErrCode = transfer switch
        {
            { IsDone: false } => ErrorCode.TIMEOUT,
            { Error: null } => Read(transfer.Body),
            { Status: 0 } => ErrorCode.NETWORK,
            { Status: 404, Text: "unknown identity" } => ErrorCode.ID_WRONG,
            { Status: 409 } => ErrorCode.CANNOTPLAY,
            _ => ErrorCode.UNKNOWERROR,
        };
    }

    private ErrorCode Read(byte[] json)
    {
        try
        {
            var reply = JsonSerializer.Deserialize<CloudReply>(json, Json);
            Reply = reply ?? Reply;
            return reply is null ? ErrorCode.UNKNOWERROR : ErrorCode.NONE;
        }
        catch (JsonException)
        {
            return ErrorCode.UNKNOWERROR;
        }
    }
}
