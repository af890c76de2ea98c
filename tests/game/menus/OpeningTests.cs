/*
 * Plays the opening film, the title screen and the chapter cards in a simulated game and checks
 * what they show and save. Each test makes a player of its own through TestGame, puts the save
 * into a known state, and then moves game time on with Play or Wait. The scene tree is read only
 * after that, because nodes and particles appear as time runs. Disposing the player ends the game
 * with the test.
 */
using System.Numerics;

namespace Corvale.Game.Tests;

public class OpeningTests
{
    [Theory]
    [InlineData("Title", "ChapterTitle", '1')]
    [InlineData("Gallery", "Gallery", '0')]
    public void The_film_runs_its_length_unskippable_and_goes_on_by_where_it_came_from(string from, string to, char mark)
    {
        using var player = TestGame.StartIn(from);
        // A marker value: if the film wrote the first start again, the last assertion would no
        // longer find it.
        player.Save.SetString(PPKey.FirstStartGame, "long ago");
        SceneLoadManager.Instance.LoadScene_OP();
        // After 49.5 seconds OP must still be the current scene, so a film that ends early fails
        // here and not at the last step.
        player.Play($"expect scene OP\nexpect hidden btn_Skip\nwait 49.5\nexpect scene OP\nexpect scene {to}");

        Assert.Equal(mark, player.Save.GetString(PPKey.Gallery_Still)[0]);
        Assert.Equal("long ago", player.Save.GetString(PPKey.FirstStartGame));
    }

    [Theory]
    [InlineData("000000000")]
    [InlineData("111111111")]
    public void Nothing_that_drifts_or_sparkles_on_the_title_crosses_its_version(string endings)
    {
        using var player = TestGame.Prepare();
        // Stored before Start, so that the title finds the setting when it first loads.
        player.Save.Set(PPKey.Title_Animation, new Setting(endings));
        player.Start();
        player.Play("expect scene Title");
        var version = player.Named("Version").Single();
        // The tags that drift down, the stars that twinkle at dusk, the glints on the logo and the fireflies.
        var emitters = player.World.Root.AllBelow<ParticleEmitter>().ToList();

        // Thirty seconds see every tag that was in the sky at the start go, and more come.
        var seen = 0;
        for (var step = 0; step < 300; step++)
        {
            player.Wait(0.1f);
            // Both the words and the particles are brought into screen coordinates, since they
            // hang under different nodes.
            var words = version.Get<Label>().Bounds.Transformed(version.ToScreen);
            foreach (var emitter in emitters)
            {
                foreach (var particle in emitter.Particles)
                {
                    // Half the diagonal covers the picture at any rotation: 30 by 40 at scale 0.5
                    // gives 50 / 2 * 0.5 = 12.5.
                    var reach = emitter.Picture.Size.Length() / 2 * particle.Scale;
                    var centre = Vector2.Transform(particle.Position, emitter.Node.ToScreen);
                    // Growing the words by the reach on all sides lets a test of the centre alone
                    // stand for the whole particle.
                    var near = new Rect(words.Min - new Vector2(reach), words.Max + new Vector2(reach));
                    Assert.False(near.Contains(centre), $"one of {emitter.Node.Name} at {centre} crosses the version {words}");
                    seen++;
                }
            }
        }

        // Without particles the loops above would assert nothing and pass, so a minimum of
        // sightings is required.
        Assert.True(seen > 1000, $"only {seen} sightings of tags and stars");
    }

    [Fact]
    public void Every_chapter_and_side_story_has_a_card_with_an_emblem_of_its_own()
    {
        using var player = TestGame.StartIn("Home");
        var emblems = new HashSet<string>();
        // Yields 1_0, SS1, 2_0, SS2 and so on to 8_0, SS8, then SS10 and SS11: 18 stories, without
        // an SS9.
        foreach (var story in Enumerable.Range(1, 8).SelectMany(n => new[] { $"{n}_0", $"SS{n}" }).Concat(["SS10", "SS11"]))
        {
            Action<string, bool> start = story.StartsWith('S')
                ? StageDataManager.instance.SideStory_StartSetting
                : StageDataManager.instance.MainStory_StartSetting;
            start(story, false);
            player.World.Scenes.Load("ChapterTitle");
            player.Wait(0.1f);

            // Add returns false for a picture name already in the set, so the first repeated
            // emblem fails and names its story.
            Assert.True(emblems.Add(player.World.Find<SM_ChapterTitle>()!.Emblem.PictureName), story);
            Assert.True(player.World.Named("Label_ChapterTitle").Get<Label>().Layout.Fits, story);
        }
    }
}
