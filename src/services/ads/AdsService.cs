namespace Corvale.Services;

/// <summary>Serves the ads configuration and the pictures beside it, as a plain web server would.</summary>
internal sealed class AdsService(BundlePack pack) : IService
{
    public string Route => BundlePack.AdsRoute;

    public ServiceReply Answer(ServiceRequest request) => request.Method switch
    {
        "GET" => pack.Ads.TryGetValue(request.Path, out var file) ? ServiceReply.Ok(file) : ServiceReply.NotFound,
        _ => ServiceReply.MethodNotAllowed,
    };
}
