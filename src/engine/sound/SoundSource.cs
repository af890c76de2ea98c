namespace Corvale.Engine;

/// <summary>Plays a clip through a mixer. For the game's thread only. One that is not playing needs no cleaning up.</summary>
public sealed class SoundSource(Mixer mixer)
{
    private float start;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1. Like the pitch, it acts at once on all that the source is playing.</summary>
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>The speed, from 0 to 4: 2 is twice as fast and an octave higher.</summary>
    public float Pitch { get; set => field = value > 0 ? Math.Min(value, 4) : 0; } = 1;

    /// <summary>One-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the clip or any one-shot is sounding.</summary>
    public bool IsPlaying => mixer.IsPlaying(this);

    /// <summary>Seconds into the clip. Set while the clip is not playing, it is where the next play begins.</summary>
    public float Position
    {
        get => mixer.PositionOf(this) ?? start;
        set
        {
            start = value;
            if (mixer.PositionOf(this) is not null)
            {
                Begin();
            }
        }
    }

    /// <summary>Starts the clip, anew if it is playing.</summary>
    public void Play()
    {
        Begin();
        mixer.Announce(Clip);
    }

    /// <summary>Plays a clip once, over whatever the source is playing.</summary>
    public void PlayOneShot(SoundClip clip)
    {
        mixer.Add(new Playback(this, clip, 0, oneShot: true));
        mixer.Announce(clip);
    }

    /// <summary>Stops the clip and the one-shots, and rewinds.</summary>
    public void Stop()
    {
        mixer.Stop(this, oneShotsToo: true);
        start = 0;
    }

    private void Begin()
    {
        mixer.Stop(this, oneShotsToo: false);
        if (Clip is not null)
        {
            mixer.Add(new Playback(this, Clip, start, oneShot: false));
        }

        start = 0;
    }
}
