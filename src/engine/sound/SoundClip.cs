using NVorbis;

namespace Corvale.Engine;

/// <summary>An Ogg Vorbis sound. It stays compressed until it is heard, and games on several threads can share it.</summary>
public sealed class SoundClip
{
    /// <summary>Up to this length a sound is decoded once and kept; a longer one is decoded as it plays.</summary>
    private const float ShortSeconds = 3;

    /// <summary>What a kept sample is multiplied by to be heard.</summary>
    internal const float FullScale = 1f / short.MaxValue;

    private const int BlockSamples = 4096;

    private readonly string source;
    private readonly Lazy<short[]> decoded;
    private readonly DecoderShelf decoders;

    /// <summary>
    /// Reads only what the game asks of a sound at once. Its decoder is set up on a worker as it begins to play, unless one
    /// of the same headers is free, and <see cref="Verify"/> sets one up to find what is wrong further in. A clip made so
    /// shares decoders with no other; those of a content library share them.
    /// </summary>
    /// <exception cref="ContentException">The file is cut short, or not a mono or stereo Ogg Vorbis sound.</exception>
    public SoundClip(ContentFile file)
        : this(file, new DecoderShelf())
    {
    }

    internal SoundClip(ContentFile file, DecoderShelf decoders)
    {
        Path = System.IO.Path.ChangeExtension(file.Name, null);
        Name = System.IO.Path.GetFileName(Path);
        source = file.Path;
        Bytes = file.ReadBytes();
        decoded = new Lazy<short[]>(DecodeKept);
        this.decoders = decoders;
        try
        {
            (Channels, SampleRate, Frames, IsLoop, var setup) = VorbisHeaders.Of(Bytes);
            Setup = decoders.Intern(setup);
        }
        catch (InvalidDataException error)
        {
            throw new ContentException(new SourceLine(source), "this is not an Ogg Vorbis sound", error);
        }

        if (Channels is not (1 or 2) || SampleRate <= 0 || Frames <= 0)
        {
            throw new ContentException(new SourceLine(source), "a sound must be mono or stereo, and not empty");
        }
    }

    /// <summary>The content name: "Audio/button".</summary>
    public string Path { get; }

    /// <summary>The last segment of the content name: "button".</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    internal int SampleRate { get; }

    internal long Frames { get; }

    /// <summary>Made to loop: its end runs on into its start, so it would stop short if it just ended.</summary>
    public bool IsLoop { get; }

    /// <summary>The whole file.</summary>
    internal byte[] Bytes { get; }

    /// <summary>The headers that its decoder is set up from: one object for all the clips of a library that have them.</summary>
    internal DecoderSetup Setup { get; }

    /// <summary>
    /// All samples of a short sound, in sixteen bits, of which <see cref="FullScale"/> is heard; null for one that is streamed.
    /// Kept so, the short sounds take half the memory that they would as they are decoded, and sound the same.
    /// </summary>
    internal short[]? Samples => Length <= ShortSeconds ? decoded.Value : null;

    /// <summary>
    /// A decoder that stands at a frame, for the caller alone until it gives it back: one that a clip of the same headers gave
    /// back, or else a new one.
    /// </summary>
    internal SoundDecoder Open(long frame) => decoders.Lend(this, frame);

    /// <summary>
    /// Lets the decoder serve the next clip of the same headers that is opened: setting one up for a piece of music makes some
    /// 750 KB, and it keeps 700 of them.
    /// </summary>
    internal void GiveBack(SoundDecoder decoder) => decoders.GiveBack(decoder);

    /// <summary>Sets up a decoder of its own, as playing does when none of its headers is free, and holds it to them.</summary>
    /// <exception cref="ContentException">The decoder cannot be set up, or it disagrees with the headers.</exception>
    public void Verify()
    {
        try
        {
            var decoder = new StreamDecoder(new OggPackets(Bytes, Frames));
            if ((decoder.Channels, decoder.SampleRate, decoder.Tags.GetTagSingle("LOOP") == "1") != (Channels, SampleRate, IsLoop))
            {
                throw new ContentException(new SourceLine(source), "its decoder disagrees with its headers");
            }
        }
        catch (Exception error) when (error is not (OutOfMemoryException or ContentException))
        {
            // The decoder has no exception of its own: it throws whatever the bad bytes lead to.
            throw new ContentException(new SourceLine(source), "this is not an Ogg Vorbis sound", error);
        }
    }

    /// <summary>All its samples, interleaved, decoded from the start: for measuring it rather than for playing it.</summary>
    public float[] Decode()
    {
        var (decoder, samples) = (Open(0), new float[Frames * Channels]);
        var read = decoder.Read(samples, samples.Length);
        GiveBack(decoder);

        // A range would copy even the whole array.
        return read == samples.Length ? samples : samples[..read];
    }

    /// <summary>Decoded a block at a time, so that the whole sound is never held as it is decoded as well.</summary>
    private short[] DecodeKept()
    {
        var (decoder, kept, block) = (Open(0), new short[Frames * Channels], new float[BlockSamples]);
        var count = 0;
        while (count < kept.Length && decoder.Read(block, Math.Min(block.Length, kept.Length - count)) is > 0 and var read)
        {
            foreach (var sample in block.AsSpan(0, read))
            {
                kept[count++] = (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
            }
        }

        GiveBack(decoder);
        return count == kept.Length ? kept : kept[..count];
    }
}

public static class SoundContent
{
    /// <summary>The sound of a content name such as "Audio/button".</summary>
    /// <exception cref="ContentException">There is no such sound, or its file is bad.</exception>
    public static SoundClip Sound(this ContentLibrary content, string name) =>
        content.Remember(name, () => new SoundClip(content.Get($"{name}.ogg"), content.Decoders));

    /// <summary>Like <see cref="Sound"/>, but null when there is no such sound.</summary>
    public static SoundClip? FindSound(this ContentLibrary content, string name) =>
        content.Find($"{name}.ogg") is null ? null : content.Sound(name);

    /// <summary>
    /// Has a sound read on another thread, so that setting it up later costs the frame nothing: a piece of music took one
    /// 5 to 15 ms.
    /// </summary>
    public static void ReadAheadSound(this World world, string name)
    {
        var content = world.Content;
        world.Device.Workers.Hint(() => content.FindSound(name));
    }
}
