namespace Corvale.Engine;

/// <summary>Hands out a clip's frames (left, right) one after another, decoding a long clip a little at a time.</summary>
internal sealed class FrameReader
{
    private const int BlockFrames = 2048;

    private readonly SoundClip clip;
    private readonly short[]? kept;
    private readonly float[] samples;
    private SoundDecoder? stream;

    /// <summary>The frames of a streamed clip that its decoder has yet to give, as the decoder does not know where it ends.</summary>
    private long unread;
    private int next;
    private int end;

    public FrameReader(SoundClip clip, long frame)
    {
        this.clip = clip;
        kept = clip.Samples;
        samples = kept is null ? new float[BlockFrames * clip.Channels] : [];
        Seek(frame);
    }

    /// <summary>Exact to the frame.</summary>
    public void Seek(long frame)
    {
        if (kept is not null)
        {
            (next, end) = ((int)frame * clip.Channels, kept.Length);
            return;
        }

        frame = Math.Clamp(frame, 0, clip.Frames);
        if (stream is null)
        {
            stream = clip.Open(frame);
        }
        else
        {
            stream.Seek(frame);
        }

        (unread, next, end) = (clip.Frames - frame, 0, 0);
    }

    /// <summary>False at the end of the clip.</summary>
    public bool TryRead(out Vector2 frame)
    {
        if (next >= end && stream is not null && unread > 0)
        {
            var count = (int)Math.Min(samples.Length, unread * clip.Channels);
            (next, end) = (0, stream.Read(samples, count - count % clip.Channels));
            unread = end > 0 ? unread - end / clip.Channels : 0;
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

    /// <summary>Gives the decoder back, for the next clip of the same headers. The reader reads nothing after this.</summary>
    public void Close()
    {
        if (stream is not null)
        {
            clip.GiveBack(stream);
            (stream, unread, next, end) = (null, 0, 0, 0);
        }
    }
}
