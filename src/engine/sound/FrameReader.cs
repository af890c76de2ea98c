using NVorbis;

namespace Corvale.Engine;

/// <summary>Hands out a clip's frames (left, right) one after another, decoding a long clip a little at a time.</summary>
internal sealed class FrameReader
{
    private const int BlockFrames = 2048;

    private readonly SoundClip clip;
    private readonly VorbisReader? stream;
    private readonly float[] samples;
    private int next;
    private int end;

    public FrameReader(SoundClip clip, long frame)
    {
        this.clip = clip;
        stream = clip.Samples is null ? clip.OpenReader() : null;
        samples = clip.Samples ?? new float[BlockFrames * clip.Channels];
        Seek(frame);
    }

    public void Seek(long frame)
    {
        if (stream is null)
        {
            (next, end) = ((int)frame * clip.Channels, samples.Length);
            return;
        }

        (next, end) = (0, 0);
        if (frame != stream.SamplePosition)
        {
            stream.SeekTo(frame);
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

        frame = new Vector2(samples[next], samples[next + clip.Channels - 1]);
        next += clip.Channels;
        return true;
    }
}
