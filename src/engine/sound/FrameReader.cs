using NVorbis;

namespace Corvale.Engine;

/// <summary>Hands out a clip's frames (left, right) one after another, decoding a long clip a little at a time.</summary>
internal sealed class FrameReader
{
    private const int BlockFrames = 2048;

    private readonly SoundClip clip;
    private readonly short[]? kept;
    private readonly float[] samples;
    private VorbisReader? stream;
    private int next;
    private int end;

    public FrameReader(SoundClip clip, long frame)
    {
        this.clip = clip;
        kept = clip.Samples;
        samples = kept is null ? new float[BlockFrames * clip.Channels] : [];
        Seek(frame);
    }

    /// <summary>Exact at the start of a clip; further into a long one it may land some 20 ms late.</summary>
    public void Seek(long frame)
    {
        if (kept is not null)
        {
            (next, end) = ((int)frame * clip.Channels, kept.Length);
            return;
        }

        (stream, next, end) = (clip.OpenReader(frame, out var reached), 0, 0);
        while (reached < frame && TryRead(out _))
        {
            reached++;
        }
    }

    /// <summary>False at the end of the clip.</summary>
    public bool TryRead(out Vector2 frame)
    {
        if (next >= end && stream is not null)
        {
            (next, end) = (0, stream.ReadSamples(samples, 0, samples.Length));
        }

        if (next >= end)
        {
            frame = Vector2.Zero;
            return false;
        }

        var last = next + clip.Channels - 1;
        frame = kept is null ? new Vector2(samples[next], samples[last]) : new Vector2(kept[next], kept[last]) * SoundClip.FullScale;
        next += clip.Channels;
        return true;
    }
}
