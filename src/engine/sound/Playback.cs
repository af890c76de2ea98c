namespace Corvale.Engine;

/// <summary>One sounding of a clip. Once the mixer has it, it is touched under the mixer's lock only.</summary>
internal sealed class Playback(SoundSource source, SoundClip clip, float start, bool oneShot)
{
    /// <summary>A change of volume is spread over about 5 ms, so that it does not click.</summary>
    private const float GainStep = 200f / Mixer.SampleRate;

    /// <summary>A loop that is heard once swells in over this many seconds, and dies away over the last of them.</summary>
    private const double LoopRise = 0.25, LoopFall = 1.5;

    private Task<FrameReader>? reader;
    private Vector2 current;
    private Vector2 following;
    private double between = 2;
    // What begins partway through its wave, after a seek or at a loop's seam, comes in over those 5 ms too.
    private float gain = start > 0 || clip.IsLoop ? 0 : source.Volume;

    public SoundSource Source => source;

    public SoundClip Clip => clip;

    public bool IsOneShot => oneShot;

    public double Seconds { get; private set; } = Math.Clamp(start, 0, clip.Length);

    /// <summary>It no longer counts as playing, and is heard only while its volume runs down.</summary>
    public bool IsStopped { get; set; }

    private bool Loops => source.Loop && !oneShot;

    /// <summary>Readies the decoder. That takes milliseconds, which neither a frame nor the sound device can spare.</summary>
    public Task<FrameReader> Prepare(Workers workers) => reader ??= Start(workers);

    /// <summary>Moves on unheard. False when it has ended.</summary>
    public bool Skip(double seconds)
    {
        Close();
        between = 2;
        return Move(seconds) && !IsStopped;
    }

    /// <summary>Adds itself to interleaved stereo samples. False when it has ended.</summary>
    public bool MixInto(Span<float> output)
    {
        if (Prepare(Workers.None) is not { IsCompletedSuccessfully: true, Result: var frames })
        {
            return !IsStopped && reader is { IsFaulted: false };
        }

        var step = (double)source.Pitch * clip.SampleRate / Mixer.SampleRate;
        var target = IsStopped ? 0 : source.Volume;
        for (var index = 0; index + 1 < output.Length; index += 2)
        {
            for (; between >= 1; between--)
            {
                current = following;
                if (!frames.TryRead(out following) && Loops)
                {
                    // Its decoder goes back to the start as it stands, which takes it microseconds.
                    frames.Seek(0);
                    frames.TryRead(out following);
                }
            }

            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            var frame = Vector2.Lerp(current, following, (float)between) * gain * OnceThrough(index);
            output[index] += frame.X;
            output[index + 1] += frame.Y;
            between += step;
        }

        if (Move(output.Length / 2.0 / Mixer.SampleRate) && !(IsStopped && gain <= 0))
        {
            return true;
        }

        Close();
        return false;
    }

    private Task<FrameReader> Start(Workers workers)
    {
        var frame = Math.Min((long)(Seconds * clip.SampleRate), clip.Frames - 1);
        return workers.Run(() => new FrameReader(clip, frame));
    }

    /// <summary>Lets the clip have the decoder back, once the reader that holds it is done with.</summary>
    private void Close()
    {
        if (reader is { IsCompletedSuccessfully: true, Result: var frames })
        {
            frames.Close();
        }

        reader = null;
    }

    /// <summary>The share of a loop that is heard once, at a sample of the buffer being mixed; 1 for any other sound.</summary>
    private float OnceThrough(int sample)
    {
        if (Loops || !clip.IsLoop)
        {
            return 1;
        }

        var seconds = Seconds + sample / 2.0 / Mixer.SampleRate * source.Pitch;
        return (float)Math.Clamp(Math.Min(seconds / LoopRise, (clip.Length - seconds) / LoopFall), 0, 1);
    }

    private bool Move(double seconds)
    {
        Seconds += seconds * source.Pitch;
        if (Loops)
        {
            Seconds %= (double)clip.Frames / clip.SampleRate;
        }

        return Loops || Seconds < clip.Length;
    }
}
