using System.Text.Json;

namespace Corvale.Services;

/// <summary>One value of a dataset, and the kind that the game saved it as.</summary>
internal sealed record CloudRecord(string Kind, string Value);

internal sealed record Dataset(Dictionary<string, CloudRecord> Records, DateTimeOffset? Modified = null);

/// <param name="Id">None asks for a new identity.</param>
/// <param name="Counter">The device's counter, if it has one.</param>
internal sealed record BackupRequest(Dictionary<string, CloudRecord> Records, string? Id = null, int? Counter = null);

internal sealed record BackupReceipt(string Id, DateTimeOffset Modified);

internal sealed record ReadRequest(string Id, string Dataset);

internal sealed record CounterRequest(string Id, int Counter);

internal static class CloudJson
{
    private static readonly JsonSerializerOptions Options =
        new(JsonSerializerOptions.Strict) { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static byte[] Write<T>(T message) => JsonSerializer.SerializeToUtf8Bytes(message, Options);

    /// <summary>Null for anything but a well-formed <typeparamref name="T"/>.</summary>
    public static T? Read<T>(byte[] json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
