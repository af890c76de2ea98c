namespace Corvale.Services;

/// <summary>Answers the HTTP requests below one path. It is called from many threads at once.</summary>
public interface IService
{
    /// <summary>The first segment of the paths that are this service's: "bundles".</summary>
    string Route { get; }

    ServiceReply Answer(ServiceRequest request);
}

/// <param name="Method">A HEAD request arrives as "GET"; whoever sends the reply leaves out its body.</param>
/// <param name="Path">What follows the route and its "/", without the query.</param>
/// <param name="Client">Tells one sender from another: a network address, or empty within the process.</param>
public sealed record ServiceRequest(string Method, string Path, byte[] Body, string Client);

/// <param name="Body">Nobody changes it, so a service may hand out the same array again and again.</param>
public sealed record ServiceReply(int Status, byte[] Body)
{
    public static ServiceReply NotFound { get; } = new(404, []);

    public static ServiceReply MethodNotAllowed { get; } = new(405, []);

    public static ServiceReply Ok(byte[] body) => new(200, body);
}
