namespace Corvale.Game.Core;

/// <summary>
/// The game's sounds. Each is registered under its name, and then played, faded and destroyed by that name; a name that is
/// not registered is ignored. A scene change destroys all but the common ones. Times are in seconds, and 0 means at once.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    private const float fBaseVolme_BGM = 0.8f;
    private const float fBaseVolme_SE = 1;
    private const float fBaseVolme_VOICE = 1;

    private readonly List<SoundClass> C_SoundClass = [];

    public static AudioManager instance => PerGame<AudioManager>.Required;

    /// <summary>The player's volume factor. Setting one changes no level by itself: see <c>SetAudioVolume</c>.</summary>
    public float Max_BGM_Volme { get; set; } = 1;

    public float Max_SE_Volme { get; set; } = 1;

    public float Max_VOICE_Volme { get; set; } = 1;

    public void _SetData(string name, enumSoundType kind, bool common, float volume, bool loop) =>
        SetSoundData(name, kind, volume, loop, common);

    public void _SetData_SE(string name, float volume = 1, bool loop = false, bool common = false) =>
        SetSoundData(name, enumSoundType.SE, volume, loop, common);

    public void _SetData_SE(string[] names, float volume = 1, bool loop = false, bool common = false) =>
        _SetData_Custom(enumSoundType.SE, names, volume, loop, common);

    public void _SetData_BGM(string name, float volume, bool loop, bool common = false) =>
        SetSoundData(name, enumSoundType.BGM, volume, loop, common);

    public void _SetData_BGM(string[] names, float volume, bool loop, bool common = false) =>
        _SetData_Custom(enumSoundType.BGM, names, volume, loop, common);

    public void _SetData_VOICE(string name, float volume = 1, bool loop = false, bool common = false) =>
        SetSoundData(name, enumSoundType.VOICE, volume, loop, common);

    public void _SetData_VOICE(string[] names, float volume = 1, bool loop = false, bool common = false) =>
        _SetData_Custom(enumSoundType.VOICE, names, volume, loop, common);

    public void _SetData_Custom(enumSoundType kind, string name, float volume = 1, bool loop = false, bool common = false) =>
        SetSoundData(name, kind, volume, loop, common);

    public void _SetData_Custom(enumSoundType kind, string[] names, float volume = 1, bool loop = false, bool common = false) =>
        Array.ForEach(names, name => SetSoundData(name, kind, volume, loop, common));

    public bool ReturnSoundDataCheck(string name) => Find(name) is not null;

    public enumSoundType KindOf(string name) => Find(name)?.enSoundType ?? enumSoundType.NoType;

    public bool isPlaySound(string name) => Find(name) is { ASource.IsPlaying: true };

    public float ReturnSoundLength(string name) => Find(name)?.Clip.Length ?? 0;

    /// <summary>Sets every sound of a kind to a share of its full level.</summary>
    public void SetAudioVolume(enumSoundType kind, float share) =>
        Each(sound => sound.enSoundType == kind, sound => sound.SoundVolume = Max_Volme(kind) * share);

    public void SetAudioVolume(string name, float share) =>
        With(name, sound => sound.SoundVolume = Max_Volme(sound.enSoundType) * share);

    public void ChangeSoundLoopFlg(string name, bool loop) => Find(name)?.ASource.Loop = loop;

    public void ChangeSoundPitch(string name, float pitch) => Find(name)?.ASource.Pitch = pitch;

    /// <summary>Seeks, but no nearer to the end than one second.</summary>
    public void ChangeSound_PlayPosition(string name, float seconds) =>
        With(name, sound => sound.ASource.Position = Math.Max(Math.Min(seconds, sound.Clip.Length - 1), 0));

    /// <summary>How loud the sound is heard at this moment.</summary>
    internal float VolumeOf(string name) => Find(name)?.ASource.Volume ?? 0;

    /// <summary>How many seconds into its clip the sound is; 0 for one that is not there.</summary>
    internal float PositionOf(string name) => Find(name)?.ASource.Position ?? 0;

    protected override void OnCreate() => this.ClaimInstance();

    protected override void OnQuit() => _ALLSoundDestroy(all: true);

    // The first registration of a name stands.
    private void SetSoundData(string name, enumSoundType kind, float volume, bool loop, bool common)
    {
        if (name.Length > 0 && !ReturnSoundDataCheck(name) && AudioClipLoadRetrun(name, kind) is { } clip)
        {
            var source = World.Mixer.CreateSource(clip);
            source.Loop = loop;

            // The factor counts twice, as it does when a slider of the settings is moved.
            var level = Max_Volme(kind) * UserFactor(kind);
            C_SoundClass.Add(new SoundClass(clip, source, kind, volume, common) { SoundVolume = level });
        }
    }

    /// <summary>Reads a sound that is to be set up soon on another thread.</summary>
    public void ReadAhead(string name, enumSoundType kind) => World.ReadAheadSound(PlaceOf(name, kind).Path);

    private static (string Bundle, string Path) PlaceOf(string name, enumSoundType kind) =>
        kind == enumSoundType.VOICE ? ("voice", $"Voice/{name}") : ("audio", $"Audio/{name}");

    private SoundClip? AudioClipLoadRetrun(string name, enumSoundType kind)
    {
        var (bundle, path) = PlaceOf(name, kind);
        return World.Content.FindSound(path) ?? AbdlManager.Instance.Load_AudioClip(bundle, path);
    }

    private float UserFactor(enumSoundType kind) => kind switch
    {
        enumSoundType.BGM => Max_BGM_Volme,
        enumSoundType.SE => Max_SE_Volme,
        enumSoundType.VOICE => Max_VOICE_Volme,
        _ => 1,
    };

    /// <summary>The full level of a kind, at which its fades aim.</summary>
    private float Max_Volme(enumSoundType kind) => UserFactor(kind) * kind switch
    {
        enumSoundType.BGM => fBaseVolme_BGM,
        enumSoundType.SE => fBaseVolme_SE,
        enumSoundType.VOICE => fBaseVolme_VOICE,
        _ => 1,
    };

    private SoundClass? Find(string name) => C_SoundClass.Find(sound => sound.GetName == name);

    private bool With(string name, Action<SoundClass> action)
    {
        if (Find(name) is not { } sound)
        {
            return false;
        }

        action(sound);
        return true;
    }

    // The latest sound first, over a copy, since the action may destroy.
    private void Each(Predicate<SoundClass> match, Action<SoundClass> action)
    {
        var matching = C_SoundClass.FindAll(match);
        matching.Reverse();
        matching.ForEach(action);
    }
}
