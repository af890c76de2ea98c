/*
 * Checks the volumes and lifetimes of music, effects and voices through the shared AudioManager,
 * with time moved on by a Player that sits in Home. xUnit creates the class anew for each test, so
 * each starts with its own player and Dispose ends it. Most expected volumes follow from the
 * music's full volume of 0.8, halved by a fade, a player's factor or ducking.
 */
namespace Corvale.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Music = "title";
    private const string Voice = "neko_1";

    private readonly Player player = TestGame.StartIn("Home");

    private static AudioManager Audio => AudioManager.instance;

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_players_factor_counts_twice_at_registration_and_once_in_a_fade()
    {
        // At registration 0.8 is multiplied by 0.5 twice, giving 0.2 for the effect. The faded
        // music gets the factor once, 0.8 × 0.5 = 0.4, until SetAudioVolume halves it again.
        Audio.Max_SE_Volme = Audio.Max_BGM_Volme = 0.5f;
        Audio._SetData_SE("pin", volume: 0.8f);
        Audio._PlayBGM(Music, "no", 0.5f);
        player.Wait(0.6f);
        AssertVolume(0.2f, "pin");
        AssertVolume(0.4f, Music);

        Audio.SetAudioVolume(enumSoundType.BGM, 0.5f);
        AssertVolume(0.2f, Music);
    }

    [Fact]
    public void Music_that_is_playing_goes_on_and_the_skip_name_ends_it()
    {
        Audio._PlayBGM(Music, "no", 0);
        // Asking for the music that is already playing must not start a second sound.
        Audio._PlayBGM(Music, "no", 0);
        Assert.Single(player.SoundsStarted);

        // The name "no" fades the music out and starts nothing. Any other name without a sound is
        // a content fault.
        Audio._PlayBGM("no", "no", 0.5f);
        Assert.False(Audio.ReturnSoundDataCheck(Music));
        Assert.Throws<ContentException>(() => Audio._PlayBGM("nothing", "no", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_asked_for_during_its_fade_out_comes_back_in_full(bool asMusic)
    {
        Audio._PlayBGM(Music, "no", 0);
        Audio._StopBGM(1);
        // Half of a one second fade from 0.8 leaves 0.4.
        player.Wait(0.5f);
        AssertVolume(0.4f, Music);

        (asMusic ? () => Audio._PlayBGM(Music, "no", 0.2f) : (Action)(() => Audio._Play(Music)))();
        // Two seconds run well past the end of the old fade, so a stop still pending would silence
        // the sound here.
        player.Wait(2);
        Assert.True(Audio.isPlaySound(Music));
        // Only _PlayBGM makes the sound the current music again; _Play leaves that name empty.
        Assert.Equal(asMusic ? Music : "", Audio.PlayBGMName);
        AssertVolume(0.8f, Music);
    }

    [Theory]
    [InlineData("ends")]
    [InlineData("is stopped")]
    [InlineData("is destroyed")]
    [InlineData("is carried into a scene that does not duck")]
    public void The_music_ducks_under_a_voice_and_comes_back_when_it(string fate)
    {
        Duck();
        // Read before the switch, since one case destroys the voice.
        var length = Audio.ReturnSoundLength(Voice);
        switch (fate)
        {
            case "ends": break;
            case "is stopped": Audio._StopVoice(0); break;
            case "is destroyed": Audio._Destroy(Voice); break;
            default: Audio.Set_PlayVoiceChangeVolume(false, 0.5f); break;
        }

        player.Wait(length + 1.1f);
        AssertVolume(0.8f, Music);
    }

    [Fact]
    public void The_music_stays_down_between_one_voice_and_the_next()
    {
        Duck();
        // The first voice goes and the next starts with no time between, so the music must still
        // be at 0.4 when the second has run its length.
        Audio._Destroy(Voice);
        Audio._PlayVoice("neko_2", 0.1f);
        player.Wait(Audio.ReturnSoundLength("neko_2"));
        AssertVolume(0.4f, Music);
    }

    [Fact]
    public void A_voice_button_rests_after_its_voice_and_silences_it_when_hidden()
    {
        var button = player.World.Spawn("Gallery/VoiceButton").Get<VoicePlayController>();
        button.SetSoundName(Voice);
        button.PlayVoice(0);
        Assert.Equal("button_gallary_voice2", button.uisBtnPlay.PictureName);
        // The button keeps its playing picture through the voice and a short rest after it, hence
        // the extra 1.1 seconds.
        player.Wait(Audio.ReturnSoundLength(Voice) + 1.1f);
        Assert.Equal("button_gallary_voice", button.uisBtnPlay.PictureName);

        button.PlayVoice(0);
        button.Node.Shown = false;
        Assert.False(Audio.ReturnSoundDataCheck(Voice));
    }

    private static void AssertVolume(float expected, string sound) =>
        Assert.Equal(expected, Audio.VolumeOf(sound), tolerance: 0.02f);

    /// <summary>
    /// Leaves the music ducked under a playing voice: 0.8 × 0.5 = 0.4. The one second wait lets the
    /// music's fade-in finish first.
    /// </summary>
    private void Duck()
    {
        Audio.Set_PlayVoiceChangeVolume(true, 0.5f);
        Audio._PlayBGM(Music, "no", 0.5f);
        player.Wait(1);
        Audio._PlayVoice(Voice, 0.1f);
        AssertVolume(0.4f, Music);
    }
}
