namespace Corvale.Engine;

/// <summary>One sounding of a clip. Once the mixer has it, it is touched under the mixer's lock only.</summary>
internal sealed class Playback(SoundSource source, SoundClip clip, float start, bool oneShot)
{
    /// <summary>A change of volume is spread over about 5 ms, so that it does not click.</summary>
    private const float GainStep = 200f / Mixer.SampleRate;

    /// <summary>A loop that is heard once swells in over this many seconds, and dies away over the last of them.</summary>
    private const double LoopRise = 0.25, LoopFall = 1.5;

    private Task<FrameReader>? reader;

    /// <summary>A streamed loop's decoder for its next time round, readied a second before the wrap needs it.</summary>
    private Task<FrameReader>? nextRound;
    private Workers workers = Workers.None;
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
    public Task<FrameReader> Prepare(Workers workers)
    {
        this.workers = workers == Workers.None ? this.workers : workers;
        return reader ??= workers.Run(ReaderFrom(Math.Min((long)(Seconds * clip.SampleRate), clip.Frames - 1)));
    }

    /// <summary>Moves on unheard. False when it has ended.</summary>
    public bool Skip(double seconds)
    {
        (reader, nextRound, between) = (null, null, 2);
        return Move(seconds) && !IsStopped;
    }

    /// <summary>Adds itself to interleaved stereo samples. False when it has ended.</summary>
    public bool MixInto(Span<float> output)
    {
        if (Prepare(Workers.None) is not { IsCompletedSuccessfully: true, Result: var frames })
        {
            return !IsStopped && reader is { IsFaulted: false };
        }

        if (Loops && nextRound is null && Seconds > clip.Length - 1 && clip.Samples is null)
        {
            nextRound = workers.Run(ReaderFrom(0));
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
                    WrapAround(ref frames);
                    frames.TryRead(out following);
                }
            }

            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            var frame = Vector2.Lerp(current, following, (float)between) * gain * OnceThrough(index);
            output[index] += frame.X;
            output[index + 1] += frame.Y;
            between += step;
        }

        return Move(output.Length / 2.0 / Mixer.SampleRate) && !(IsStopped && gain <= 0);
    }

    private Func<FrameReader> ReaderFrom(long frame) => () => new FrameReader(clip, frame);

    /// <summary>Goes back to the start, with the decoder that was readied for it if it is ready.</summary>
    private void WrapAround(ref FrameReader frames)
    {
        if (nextRound is { IsCompletedSuccessfully: true, Result: var fresh })
        {
            (reader, frames, nextRound) = (nextRound, fresh, null);
        }
        else
        {
            frames.Seek(0);
        }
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
