namespace Corvale.Engine;

/// <summary>
/// Mixes a game's sounds into one stream. With a listener they move on as the stream is rendered; without one they
/// move on by game time, and nothing is decoded.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;

    /// <summary>Samples below this pass the limiter unchanged.</summary>
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Playback> playing = [];

    /// <summary>Raised on the game's thread whenever a clip is started.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>Set by a host whose sound device calls <see cref="Render"/>.</summary>
    public bool HasListener { get; set; }

    /// <summary>Who readies the sounds that are started. Each begins when it is ready.</summary>
    public Workers Workers { get; init; } = Workers.None;

    /// <summary>While this is set there is silence, and every sound keeps its place.</summary>
    public bool IsPaused { get; set; }

    public SoundSource CreateSource(SoundClip? clip = null) => new(this) { Clip = clip };

    /// <summary>The clips that are playing now.</summary>
    public List<SoundClip> Sounding()
    {
        lock (gate)
        {
            return [.. playing.Where(playback => !playback.IsStopped).Select(playback => playback.Clip)];
        }
    }

    /// <summary>Lets game time pass. It does nothing while there is a listener.</summary>
    public void Advance(float seconds)
    {
        if (HasListener || IsPaused)
        {
            return;
        }

        lock (gate)
        {
            for (var index = playing.Count - 1; index >= 0; index--)
            {
                if (!playing[index].Skip(seconds))
                {
                    playing.RemoveAt(index);
                }
            }
        }
    }

    /// <summary>Fills a buffer with the next interleaved stereo samples, all within -1 to 1. Any thread may call it.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var index = playing.Count - 1; index >= 0 && !IsPaused; index--)
            {
                if (!playing[index].MixInto(output))
                {
                    playing.RemoveAt(index);
                }
            }
        }

        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal void Add(Playback playback)
    {
        if (HasListener)
        {
            playback.Prepare(Workers);
        }

        lock (gate)
        {
            playing.Add(playback);
        }
    }

    internal void Announce(SoundClip? clip)
    {
        if (clip is not null)
        {
            Played?.Invoke(clip);
        }
    }

    internal void Stop(SoundSource source, bool oneShotsToo)
    {
        lock (gate)
        {
            while (Find(source, oneShotsToo) is { } playback)
            {
                playback.IsStopped = true;
            }
        }
    }

    internal bool IsPlaying(SoundSource source)
    {
        lock (gate)
        {
            return Find(source, oneShotsToo: true) is not null;
        }
    }

    internal float? PositionOf(SoundSource source)
    {
        lock (gate)
        {
            return (float?)Find(source, oneShotsToo: false)?.Seconds;
        }
    }

    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private Playback? Find(SoundSource source, bool oneShotsToo)
    {
        foreach (var playback in playing)
        {
            if (playback.Source == source && !playback.IsStopped && (oneShotsToo || !playback.IsOneShot))
            {
                return playback;
            }
        }

        return null;
    }
}
