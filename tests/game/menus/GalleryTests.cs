/*
 * Opens the gallery with its content unlocked and checks the profile sheets, the voice buttons and
 * the music tab. OpenGallery fills the save before it loads the scene, and can replace a table
 * with a fixture. The music test relies on the gallery's own piece being "bar", so its two cases
 * are another track and that same one.
 */
namespace Corvale.Game.Tests;

public class GalleryTests
{
    private const string Profiles = "Csv/JP/GalleryProfile.csv";

    /// <summary>
    /// Fourteen tabs after the tag put the voices in column 14. The header in the fixture has 15
    /// tabs because the first row sets the width of the grid.
    /// </summary>
    private static readonly string ToVoices = new('\t', 14);

    [Fact]
    public void A_voice_button_that_a_character_has_no_line_for_plays_nothing()
    {
        using var player = OpenGallery((Profiles, $"""
            Tag{new string('\t', 15)}
            InfoData
            Neko{ToVoices}neko_1@neko_2@neko_3
            Atori{ToVoices}atori_1
            """));
        // Neko is opened first and has three lines, so a second line left over from her would be
        // heard on Atori's sheet.
        player.Play("tap List/Neko\ntap button_Voice\ntap Btn_Return\ntap Btn_Return\ntap List/Atori\ntap button_Voice");

        player.Play("tap Voice02/Button");
        Assert.Empty(AudioManager.instance.PlayVoiceName);
        player.Play("tap Voice01/Button");
        Assert.Equal("atori_1", AudioManager.instance.PlayVoiceName);
    }

    [Fact]
    public void Every_profile_fits_its_sheet()
    {
        using var player = OpenGallery();
        var tab = player.World.Find<GalleryProfile>()!;
        Assert.All(tab.uisProfileThumbnail, thumbnail =>
        {
            tab.click_Btn_Profile(thumbnail.Node.Name);
            // Runs on the game's own table, so a longer text there can fail the test: each label
            // must have words and fit its space.
            Assert.All(tab.uilProfile, label => Assert.True(label.Text.Length > 0 && label.Layout.Fits, label.Text));
        });
    }

    [Theory]
    [InlineData("title")]
    [InlineData("bar")]
    public void Leaving_the_music_tab_brings_back_the_gallerys_own_piece_for_good(string track)
    {
        using var player = OpenGallery();
        player.Play($"tap button_gallary_bgm\ntap {track}/Btn_Play\nwait 2\ntap button_gallary_profile\nwait 1");
        Assert.False(AudioManager.instance.isPlaySound("title"));

        // Waits the full length of the piece, so that one started without looping would have
        // ended.
        player.Wait(AudioManager.instance.ReturnSoundLength("bar"));
        Assert.True(AudioManager.instance.isPlaySound("bar"));
    }

    private static Player OpenGallery(params (string Path, string Text)[] fixtures)
    {
        var player = TestGame.StartIn("Home", fixtures: fixtures);
        // The gallery reads its unlocked entries from these, so they have to be written before the
        // scene loads.
        player.Save.SetString("Stage08_Comp", new string('2', 25));
        player.Save.SetString(PPKey.Gallery_Profile, new string('2', 11));
        AbdlManager.Instance.ResourcesLoad = true;
        SceneLoadManager.Instance.LoadScene_Gallery();
        player.Play("expect scene Gallery\nwait 1");
        return player;
    }
}
