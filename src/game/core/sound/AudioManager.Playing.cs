/*
 * Starts, stops and destroys registered sounds, at once or over a fade. The public methods pick
 * sounds by name through With or by kind through Each, and pass them to PlaySound, StopSound or
 * DestroySound. These go through Interrupt first, which cancels a fade and has LetGoOf update the
 * music and voice state. A sound keeps one fade at a time in IE_Coroutine; two would both write
 * its level.
 */
namespace Corvale.Game.Core;

public sealed partial class AudioManager
{
    /// <summary>Plays from the start, or without a fade-in from <paramref name="position"/> seconds.</summary>
    public void _Play(string name, float time = 0, float position = 0) => With(name, sound => PlaySound(sound, time, position));

    /// <summary>Plays, and tells whether the name is registered.</summary>
    public bool _Play_Check(string name, float time = 0) => With(name, sound => PlaySound(sound, time, position: 0));

    public void _Stop(string name, float time = 0) => With(name, sound => StopSound(sound, time));

    public void _Stop(string[] names) => Array.ForEach(names, name => _Stop(name));

    public void _Stop(enumSoundType kind, float time) =>
        Each(sound => sound.enSoundType == kind, sound => StopSound(sound, time));

    /// <param name="all">False spares the common sounds.</param>
    public void _ALLSoundStop(bool all) => Each(sound => all || !sound.CommonSound, sound => StopSound(sound, 0));

    /// <summary>Stops the sound and forgets its name.</summary>
    public void _Destroy(string name, float time = 0) => With(name, sound => DestroySound(sound, time));

    public void _Destroy(string[] names) => Array.ForEach(names, name => _Destroy(name));

    /// <summary>
    /// Takes the common sounds of the kind too, unlike _ALLSoundDestroy(all: false).
    /// </summary>
    public void _Destroy(enumSoundType kind) => Each(sound => sound.enSoundType == kind, sound => DestroySound(sound, 0));

    /// <param name="all">False spares the common sounds.</param>
    public void _ALLSoundDestroy(bool all) => Each(sound => all || !sound.CommonSound, sound => DestroySound(sound, 0));

    private void PlaySound(SoundClass sound, float time, float position)
    {
        // With the source stopped, a fade-in climbs from 0 instead of joining part of the way up.
        StopSound(sound, 0);
        if (time > 0)
        {
            FadeIn(sound, time);
        }
        else if (sound is { enSoundType: enumSoundType.SE, ASource.Loop: false })
        {
            sound.ASource.PlayOneShot(sound.Clip);
        }
        else
        {
            sound.ASource.Position = position;
            sound.ASource.Play();
        }
    }

    private void StopSound(SoundClass sound, float time)
    {
        // LetGoOf runs as a fade-out begins, not when it ends, so music on its way out is no
        // longer current and the next piece can start over it.
        Interrupt(sound);
        if (sound.ASource.IsPlaying && time > 0)
        {
            sound.IE_Coroutine = Run(IE_StopSoundEffect(sound, time, destroy: false));
        }
        else if (sound.ASource.IsPlaying)
        {
            sound.ASource.Stop();
        }
    }

    private void DestroySound(SoundClass sound, float time)
    {
        Interrupt(sound);
        // Playing is not checked, so even a silent sound stays registered, and blocks a new
        // registration of its name, until the time is up.
        if (time > 0)
        {
            sound.IE_Coroutine = Run(IE_StopSoundEffect(sound, time, destroy: true));
        }
        else
        {
            Discard(sound);
        }
    }

    private void Discard(SoundClass sound)
    {
        sound.ASource.Stop();
        C_SoundClass.Remove(sound);
    }

    /// <summary>
    /// Must run before the source is stopped, since LetGoOf is called only for a sound that still
    /// plays. Cancelling a fade that was to destroy the sound leaves it registered.
    /// </summary>
    private void Interrupt(SoundClass sound)
    {
        // A fade that is cut short must not leave its partial level to the next play.
        if (sound.IE_Coroutine is { IsRunning: true })
        {
            sound.SoundVolume = Max_Volme(sound.enSoundType);
        }

        sound.CancelFade();
        if (sound.ASource.IsPlaying)
        {
            LetGoOf(sound);
        }
    }

    /// <summary>
    /// Cancels without Interrupt, whose LetGoOf would make the music forget that it is current when
    /// it only returns from a duck.
    /// </summary>
    private void FadeIn(SoundClass sound, float time)
    {
        sound.CancelFade();
        sound.IE_Coroutine = Run(IE_PlaySoundEffect(sound, time));
    }

    private IEnumerable<Delay> IE_PlaySoundEffect(SoundClass sound, float time)
    {
        var target = Max_Volme(sound.enSoundType);

        // Music that comes back after a voice joins the ramp part of the way up.
        var clock = sound.ASource.IsPlaying ? sound.ChangeVolume : 0;
        // The saved level serves as seconds already run. With level and target 0.8 and a time of
        // 0.8, the clock goes from 0.8 to 1.6, so the level climbs from 0.4 to 0.8.
        var length = clock + time;
        if (!sound.ASource.IsPlaying)
        {
            sound.Set_SoundVolume(0);
            sound.ASource.Play();
        }

        // Set after the clock has read the old value. A duck that cuts this fade short then saves
        // the goal, not the partial level.
        sound.ChangeVolume = target;
        while ((clock += World.Time.Delta) < length)
        {
            sound.Set_SoundVolume(clock * target / length);
            yield return Delay.Frame;
        }

        sound.SoundVolume = target;
    }

    private IEnumerable<Delay> IE_StopSoundEffect(SoundClass sound, float time, bool destroy)
    {
        var full = Max_Volme(sound.enSoundType);
        var remaining = time;
        // The source still plays, but IsSounding turns false, so _PlayBGM and _PlayVoice may start
        // the same name again.
        sound.IsFadingOut = true;
        sound.ChangeVolume = 0;
        while ((remaining -= World.Time.Delta) > 0)
        {
            // Falls from the full level: at 0.8 over 0.5 seconds, 0.2 seconds before the end gives
            // 0.32.
            sound.Set_SoundVolume(remaining * full / time);
            yield return Delay.Frame;
        }

        sound.IsFadingOut = false;
        sound.ASource.Stop();
        // Comes after the stop so that it is not heard, and keeps the next play from starting near
        // silence.
        sound.Set_SoundVolume(full);
        if (destroy)
        {
            Discard(sound);
        }
    }
}
