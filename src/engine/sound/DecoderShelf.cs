namespace Corvale.Engine;

/// <summary>
/// Decoders that no reader holds, lent to the next clip of the same headers, so that its codebooks are not set up again:
/// every voice and most effects share one pair of headers, and the music another. A decoder is lent to one reader at a
/// time. A reader that finds none of its headers on the shelf sets one up rather than wait, as a sound waits for nothing;
/// of those given back, two of each are kept, which covers music crossing over and a voice over a long effect.
/// </summary>
internal sealed class DecoderShelf
{
    private const int KeptOfEach = 2;

    private readonly Lock gate = new();
    private readonly HashSet<DecoderSetup> setups = [];
    private readonly List<SoundDecoder> idle = [];

    /// <summary>The one copy of equal headers, so that clips that share them hold them once between them.</summary>
    public DecoderSetup Intern(DecoderSetup setup)
    {
        lock (gate)
        {
            if (setups.TryGetValue(setup, out var known))
            {
                return known;
            }

            setups.Add(setup);
            return setup;
        }
    }

    /// <summary>A decoder that stands at a frame of the clip, for the caller alone until it gives it back.</summary>
    public SoundDecoder Lend(SoundClip clip, long frame)
    {
        var decoder = Take(clip.Setup) ?? new SoundDecoder(clip);
        decoder.Start(clip, frame);
        return decoder;
    }

    /// <summary>Takes back a decoder that its reader no longer reads.</summary>
    public void GiveBack(SoundDecoder decoder)
    {
        decoder.Release();
        lock (gate)
        {
            var kept = 0;
            foreach (var other in idle)
            {
                kept += other.Setup.Equals(decoder.Setup) ? 1 : 0;
            }

            if (kept < KeptOfEach)
            {
                idle.Add(decoder);
            }
        }
    }

    /// <summary>Lets go of every decoder kept, as a new process starts without them.</summary>
    public void Clear()
    {
        lock (gate)
        {
            idle.Clear();
            setups.Clear();
        }
    }

    private SoundDecoder? Take(DecoderSetup setup)
    {
        lock (gate)
        {
            for (var index = idle.Count - 1; index >= 0; index--)
            {
                if (idle[index].Setup.Equals(setup))
                {
                    var decoder = idle[index];
                    idle.RemoveAt(index);
                    return decoder;
                }
            }
        }

        return null;
    }
}
