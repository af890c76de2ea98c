namespace Corvale.Services;

/// <summary>Serves the files of a pack as a plain web server would.</summary>
internal sealed class BundleService(BundlePack pack) : IService
{
    public string Route => BundlePack.Route;

    public ServiceReply Answer(ServiceRequest request) => request.Method switch
    {
        "GET" => pack.Find(request.Path) is { } file ? ServiceReply.Ok(file) : ServiceReply.NotFound,
        _ => ServiceReply.MethodNotAllowed,
    };
}
