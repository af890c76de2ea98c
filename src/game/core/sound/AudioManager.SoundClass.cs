namespace Corvale.Game.Core;

public sealed partial class AudioManager
{
    /// <summary>One registered sound. What is heard is its default volume times its level.</summary>
    private sealed record SoundClass(
        SoundClip Clip, SoundSource ASource, enumSoundType enSoundType, float DefaultVolume, bool CommonSound)
    {
        private float ASourcevolume = 1;

        public string GetName => Clip.Name;

        /// <summary>The latest fade. It is kept when it ends, and dropped when it is cancelled.</summary>
        public Routine? IE_Coroutine { get; set; }

        public bool IsFadingOut { get; set; }

        /// <summary>Playing, and not on its way out.</summary>
        public bool IsSounding => ASource.IsPlaying && !IsFadingOut;

        /// <summary>The level that a fade or the duck returns to.</summary>
        public float ChangeVolume { get; set; }

        /// <summary>The level now. Setting it sets <see cref="ChangeVolume"/> too.</summary>
        public float SoundVolume { get => ASourcevolume; set => Set_SoundVolume(value, setSaved: true); }

        public void Set_SoundVolume(float level, bool setSaved = false)
        {
            ASourcevolume = level;
            ChangeVolume = setSaved ? level : ChangeVolume;
            ASource.Volume = DefaultVolume * level;
        }

        public void CancelFade()
        {
            IE_Coroutine?.Stop();
            IE_Coroutine = null;
            IsFadingOut = false;
        }
    }
}
