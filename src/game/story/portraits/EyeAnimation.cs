namespace Corvale.Game.Story;

/// <summary>Blinks a portrait's eyes: twice in a row, every few seconds.</summary>
public sealed class EyeAnimation : Behaviour
{
    private const float FrameSeconds = 0.08f;

    private List<string> stSpriteNames = [];
    private int DefaultEyeIndex = -1;
    private Routine? blinking;
    private bool wanted;

    public Sprite uisSprite { get => field ??= Node.Get<Sprite>(); init; }

    public bool IsBlinking => blinking is { IsRunning: true };

    private int iframeIndex => stSpriteNames.Count;

    /// <summary>Takes the frames from the sprite's sheet, in the order of their names, and rests on one of them.</summary>
    /// <param name="searchType">0 takes the pictures whose names contain <paramref name="name"/>, any other those that begin with it.</param>
    public void RebuildSpriteList(int defaultIndex, string name, int searchType)
    {
        Stop();
        var names = name.Length > 0 ? uisSprite.Sheet?.PictureNames ?? [] : [];
        stSpriteNames = [.. names.Where(Matches).Order(StringComparer.Ordinal)];
        DefaultEyeIndex = Math.Min(defaultIndex, iframeIndex - 1);
        DefaultEye();

        bool Matches(string frame) => searchType == 0 ? frame.Contains(name) : frame.StartsWith(name, StringComparison.Ordinal);
    }

    public bool CheckEyeData() => DefaultEyeIndex >= 0;

    public void DefaultEye()
    {
        if (CheckEyeData())
        {
            uisSprite.PictureName = stSpriteNames[DefaultEyeIndex];
        }
    }

    /// <summary>Starts blinking, if there are frames to blink with.</summary>
    public void Play()
    {
        if (CheckEyeData())
        {
            IE_LoopCoroutine();
        }
    }

    public void Stop()
    {
        wanted = false;
        blinking?.Stop();
    }

    public void IE_LoopCoroutine()
    {
        Stop();
        wanted = true;
        blinking = Run(Blink());
    }

    // Hiding the portrait between two talks ends the routine, possibly with the eyes shut.
    protected override void OnActivate()
    {
        if (wanted)
        {
            Play();
        }
    }

    private IEnumerable<Delay> Blink()
    {
        DefaultEye();
        while (true)
        {
            yield return Delay.Seconds(World.Chance.Pick(2, 5));
            foreach (var restAfter in new[] { FrameSeconds + 0.05f, World.Chance.Pick(1, 3) })
            {
                foreach (var frame in stSpriteNames)
                {
                    uisSprite.PictureName = frame;
                    yield return Delay.Seconds(FrameSeconds);
                }

                DefaultEye();
                yield return Delay.Seconds(restAfter);
            }
        }
    }
}
