namespace Corvale.Game.Online;

public sealed partial class TorvikAdsManagerController
{
    /// <summary>The analytics event under which every requester reports its videos.</summary>
    public const string MovieEvent = "CorvaleMovieAd";

    private const float ReloadSeconds = 3;

    private readonly Queue<(long Frame, Action<MovieAdsStatus>? Requester, MovieAdsStatus Status)> reports = new();
    private IReadOnlyDictionary<MovieAdsEnum, int> mDictionaryPercent = new Dictionary<MovieAdsEnum, int>();
    private bool isPlaying;

    public enum MovieAdsEnum
    {
        VelkoAds,

        /// <summary>Never weighted: it stands in when no video is ready.</summary>
        OvrinInterstitialAds,
        OvrinAds,
    }

    public enum MovieAdsStatus
    {
        Finished,
        Failed,
        Started,
    }

    /// <summary>A requester sets this right before <see cref="PlayMovieAds"/>; that play keeps reporting to it.</summary>
    public Action<MovieAdsStatus>? MovieAdsCallBack { get; set; }

    internal Dictionary<MovieAdsEnum, IAdSource> Sources => field ??= new()
    {
        [MovieAdsEnum.VelkoAds] = new HouseAdSource(Node, seconds: 5, skippable: true),
        [MovieAdsEnum.OvrinAds] = new HouseAdSource(Node, seconds: 5, skippable: false),
        [MovieAdsEnum.OvrinInterstitialAds] = new HouseAdSource(Node, seconds: 2, skippable: false),
    };

    /// <summary>
    /// Plays a video from a source that has one ready. In later frames the requester is told Failed alone, or Started
    /// and then exactly one of Finished and Failed.
    /// </summary>
    public void PlayMovieAds()
    {
        var requester = MovieAdsCallBack;
        if (isPlaying || ChooseSource() is not { } source)
        {
            CallDelegate(requester, MovieAdsStatus.Failed);
            return;
        }

        var ended = false;
        isPlaying = true;
        CallDelegate(requester, MovieAdsStatus.Started);
        source.Show(watched =>
        {
            if (!ended)
            {
                (ended, isPlaying) = (true, false);
                CallDelegate(requester, watched ? MovieAdsStatus.Finished : MovieAdsStatus.Failed);
                LoadSources();
            }
        });
    }

    protected override void OnUpdate()
    {
        while (reports.TryPeek(out var report) && report.Frame < World.Time.Frame)
        {
            reports.Dequeue();
            report.Requester?.Invoke(report.Status);
        }
    }

    private void CallDelegate(Action<MovieAdsStatus>? requester, MovieAdsStatus status) =>
        reports.Enqueue((World.Time.Frame, requester, status));

    private IAdSource? ChooseSource() => mDictionaryPercent.Count == 0
        ? null
        : WeightedRandom.GetListWeightedRandom(mDictionaryPercent)
            .Append(MovieAdsEnum.OvrinInterstitialAds)
            .Select(kind => Sources[kind])
            .FirstOrDefault(source => source.IsReady);

    private void SetupMovieAds(IReadOnlyDictionary<MovieAdsEnum, int> weights)
    {
        mDictionaryPercent = weights;
        LoadSources();
    }

    /// <summary>A load that fails concerns no requester; it is simply tried again.</summary>
    private void LoadSources()
    {
        CancelCalls(nameof(LoadSources));
        foreach (var source in Sources.Values.Where(source => !source.IsReady))
        {
            source.Load();
        }

        if (Sources.Values.Any(source => !source.IsReady))
        {
            CallLater(ReloadSeconds, LoadSources);
        }
    }
}
