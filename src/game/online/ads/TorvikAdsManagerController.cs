namespace Corvale.Game.Online;

/// <summary>The ads manager. The packed configuration is in force until a sound one has been downloaded.</summary>
public sealed partial class TorvikAdsManagerController : NetworkExtensions
{
    private const string oJsonName = "Corvale_Ads.json";
    private const int TimeLimit = 500;

    public static TorvikAdsManagerController Instance => PerGame<TorvikAdsManagerController>.Required;

    public static TorvikAdsManagerController myInstance => Instance;

    /// <summary>The cells of the home hub's carousel.</summary>
    public IReadOnlyList<ScrollAd> ArrayScrollAds { get; private set; } = [];

    /// <summary>Those of their pictures that have arrived, by name.</summary>
    public Dictionary<string, Picture> oDictTexture { get; private set; } = [];

    /// <summary>The download of the configuration has ended in this run, one way or the other.</summary>
    public bool AdsLoadedSuccessful { get; private set; }

    public bool HasAllPictures => ArrayScrollAds.All(ad => oDictTexture.ContainsKey(ad.Image));

    private string mAssetBundleUrl => $"{World.Device.Settings.Server}/ads/";

    private string oAssetBundleUrl => mAssetBundleUrl + oJsonName;

    /// <summary>Asks for the configuration and then its pictures, once in a run. Nobody need wait for it.</summary>
    public void FetchData()
    {
        if (!AdsLoadedSuccessful)
        {
            SendRequestGetText(oAssetBundleUrl, Fetched, TimeLimit);
        }
    }

    public void RetryDownloadTexture()
    {
        if (!HasAllPictures)
        {
            DownloadTextures();
        }
    }

    protected override void OnCreate() => this.ClaimInstance();

    protected override void OnStart() => SetupData(World.Content.Get($"Ads/{oJsonName}").ReadText());

    private void Fetched(string? text)
    {
        if (AdsLoadedSuccessful)
        {
            return;
        }

        AdsLoadedSuccessful = true;
        if (text is not null)
        {
            SetupData(text);
        }

        DownloadTextures();
    }

    private void SetupData(string text)
    {
        if (AdsConfiguration.Parse(text) is { } configuration)
        {
            ArrayScrollAds = configuration.ScrollAds;
            SetupMovieAds(configuration.MovieAds);
        }
    }

    private void DownloadTextures()
    {
        var pictures = oDictTexture = [];
        foreach (var name in ArrayScrollAds.Select(ad => ad.Image).Distinct())
        {
            SendRequestGetTexture(mAssetBundleUrl + name, picture => Keep(name, picture), TimeLimit);
        }

        void Keep(string name, Picture? picture)
        {
            if (picture is not null)
            {
                pictures[name] = picture;
            }
        }
    }
}
