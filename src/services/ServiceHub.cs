namespace Corvale.Services;

/// <summary>
/// The other end of the wire, with no wire: the server puts it behind sockets, and a game without a server calls it
/// directly. A new service is added to the list here, and both have it.
/// </summary>
/// <param name="backups">It stays the caller's to dispose. With none, backups are kept in memory.</param>
public sealed class ServiceHub(BundlePack bundles, TimeProvider clock, CloudStore? backups = null)
{
    private readonly IService[] services =
        [new BundleService(bundles), new AdsService(bundles), new CloudService(backups ?? new CloudStore(), clock)];

    private readonly TimeService time = new(clock);

    /// <summary>Answers an HTTP request from within the process.</summary>
    public (int Status, byte[] Body) Answer(string method, Uri address, byte[] body) => AnswerClient("", method, address, body);

    /// <summary>Answers an HTTP request from a network address.</summary>
    public (int Status, byte[] Body) AnswerClient(string client, string method, Uri address, byte[] body)
    {
        var reply = address.AbsolutePath.Split('/', 3) is [_, var route, var path]
            && Array.Find(services, service => service.Route == route) is { } service
                ? service.Answer(new ServiceRequest(method == "HEAD" ? "GET" : method, path, body, client))
                : ServiceReply.NotFound;
        return (reply.Status, reply.Body);
    }

    /// <summary>Answers a time query; null for a datagram that is not one.</summary>
    public byte[]? AnswerTime(byte[] datagram) => time.Answer(datagram);
}
