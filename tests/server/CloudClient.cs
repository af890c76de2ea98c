/*
 * Posts JSON to the cloud service on behalf of the tests. Post hands back whatever status arrives,
 * so that refusals can be checked, while BackUp and Read go through Succeed, which fails the test
 * on anything but 200.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvale.Server.Tests;

/// <summary>Speaks to the cloud service over a connection of its own.</summary>
internal sealed class CloudClient(string server, string? forwardedFor = null) : IDisposable
{
    private readonly HttpClient http = new() { BaseAddress = new Uri(server), Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>
    /// Records(2, "old") gives Key0 and Key1, both of kind Text with the value "old"; a count of 0
    /// gives an empty dictionary.
    /// </summary>
    public static Dictionary<string, object> Records(int count, string value, string prefix = "Key") =>
        Enumerable.Range(0, count).ToDictionary(number => $"{prefix}{number}", object (_) => new { kind = "Text", value });

    /// <param name="request">A text is sent as it stands, anything else as JSON.</param>
    public async Task<(int Status, string Body)> Post(string verb, object request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"cloud/{verb}");
        message.Content = new StringContent(request as string ?? JsonSerializer.Serialize(request), Encoding.UTF8);
        // Above 1 MiB the client asks for leave before it sends the body, so a server that refuses
        // the size can answer before the upload begins.
        message.Headers.ExpectContinue = message.Content.Headers.ContentLength > 1 << 20;
        message.Headers.TryAddWithoutValidation("X-Forwarded-For", forwardedFor);
        using var response = await http.SendAsync(message);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <returns>The identity's ID.</returns>
    public async Task<string> BackUp(string? id, Dictionary<string, object> records, int? counter = null) =>
        (string)(await Succeed("backup", new { id, records, counter }))["id"]!;

    /// <summary>
    /// Keeps each record's value and drops its kind.
    /// </summary>
    public async Task<Dictionary<string, string>> Read(string id, string dataset = "PlayerInfo") =>
        (await Succeed("read", new { id, dataset }))["records"]!.AsObject()
            .ToDictionary(record => record.Key, record => (string)record.Value!["value"]!);

    public void Dispose() => http.Dispose();

    private async Task<JsonNode> Succeed(string verb, object request)
    {
        var (status, body) = await Post(verb, request);
        Assert.Equal(200, status);
        return JsonNode.Parse(body)!;
    }
}
