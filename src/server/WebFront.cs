/*
 * Starts a Kestrel server that hands each request, whatever its path, to the hub. Answer reads the
 * whole body, names the sender through ClientOf, and copies the hub's status and bytes to the
 * response.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Corvale.Server;

/// <summary>Puts the services behind plain HTTP. TLS is the business of a proxy in front.</summary>
internal static class WebFront
{
    /// <summary>
    /// 1,048,576 bytes, four times the cloud service's own limit of 262,144, so a POST between the
    /// two still reaches that service and gets its 413.
    /// </summary>
    private const int MaxRequestBytes = 1 << 20;

    public static async Task<WebApplication> Start(ServiceHub hub, IPEndPoint address)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions", LogLevel.None);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server =>
        {
            server.Listen(address);
            server.Limits.MaxRequestBodySize = MaxRequestBytes;
        });
        var app = builder.Build();
        app.Run(context => Answer(hub, context.Request, context.Response));
        await app.StartAsync();
        return app;
    }

    /// <summary>Only a proxy on this machine is believed about whom it speaks for, and only in the entry that it added.</summary>
    private static string ClientOf(HttpRequest request)
    {
        var peer = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        // From "a, b" this takes "b"; a missing header gives "", which does not parse, so the
        // peer's address stands.
        var forwarded = request.Headers["X-Forwarded-For"].ToString().Split(',')[^1].Trim();
        return (IPAddress.IsLoopback(peer) && IPAddress.TryParse(forwarded, out var client) ? client : peer).ToString();
    }

    private static async Task Answer(ServiceHub hub, HttpRequest request, HttpResponse response)
    {
        using var sent = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(sent);
        }
        catch (BadHttpRequestException refusal)
        {
            // A body over the limit fails while it is read, and the hub never sees the request.
            response.StatusCode = refusal.StatusCode;
            return;
        }

        // The host only makes the Uri absolute, as AbsolutePath needs; request.Path already lacks
        // the query.
        var address = new Uri($"http://localhost{request.Path}");
        var (status, body) = hub.AnswerClient(ClientOf(request), request.Method, address, sent.ToArray());
        (response.StatusCode, response.ContentLength) = (status, body.Length);
        // The hub answers HEAD as GET, so the length above is that of the body left out here.
        if (!HttpMethods.IsHead(request.Method))
        {
            await response.Body.WriteAsync(body);
        }
    }
}
