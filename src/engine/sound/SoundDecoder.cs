using NVorbis;

namespace Corvale.Engine;

/// <summary>
/// A decoder with its codebooks set up, and the packets that it reads. Setting one up costs milliseconds and makes some
/// 800 KB; turning it to another clip whose headers are the same costs neither. One reader at a time.
/// </summary>
internal sealed class SoundDecoder
{
    private readonly OggPackets packets;
    private readonly StreamDecoder decoder;

    public SoundDecoder(SoundClip clip)
    {
        Setup = clip.Setup;
        packets = new OggPackets(clip.Bytes, clip.Frames);
        decoder = new StreamDecoder(packets);
    }

    public DecoderSetup Setup { get; }

    /// <summary>Turns to a clip of the same headers, standing at a frame of it.</summary>
    public void Start(SoundClip clip, long frame)
    {
        packets.Switch(clip.Bytes, clip.Frames);
        Seek(frame);
    }

    /// <summary>Exact to the frame.</summary>
    public void Seek(long frame) => decoder.SeekTo(frame, SeekOrigin.Begin);

    /// <summary>Interleaved samples at the start of the buffer, as many as asked unless the clip ends sooner.</summary>
    public int Read(float[] samples, int count) => decoder.Read(samples, 0, count);

    /// <summary>Lets go of the clip's bytes, so that a decoder kept for later keeps no sound alive.</summary>
    public void Release() => packets.Switch([], 0);
}
