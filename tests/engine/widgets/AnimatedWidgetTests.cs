/*
 * Checks sprite animations and particle emitters by spawning them from XML in a small test world
 * and advancing its clock by hand. Each test reads the sprite or the particles after a run of
 * known length, so the expected values follow from the rates and times in the XML.
 */
namespace Corvale.Engine.Tests;

public class AnimatedWidgetTests
{
    /// <summary>
    /// walk_10 stands after walk_2, so sorting the names as plain text would give another order
    /// than the file's.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><defs>
          <g id="sit"/><g id="walk_1"/><g id="walk_2"/><g id="walk_10"/><g id="eat_1"/>
        </defs></svg>
        """;

    private static Node Spawn(string body) => TestWorld.With(("Cat.svg", Art), ("Thing.xml", $"<Node>{body}</Node>")).Spawn("Thing");

    [Theory]
    [InlineData(true, "walk_1 walk_2 walk_10 walk_1 walk_2", "")]
    [InlineData(false, "walk_1 walk_2 walk_10 walk_10 walk_10", "done")]
    public void Frames_play_in_the_order_of_their_file(bool loops, string frames, string notes)
    {
        var node = Spawn($"""
            <Probe/><Sprite picture="Cat#sit"/>
            <SpriteAnimation prefix="walk_" framesPerSecond="10" loops="{loops}" finished="Note('done')"/>
            """);

        var seen = Enumerable.Range(0, 5).Select(index =>
        {
            // The first run ends in the middle of a 0.1 second frame and the later ones keep to
            // the middles, so rounding cannot tip a sample into the next frame.
            node.World.Run(index == 0 ? 0.05f : 0.1f);
            return node.Get<Sprite>().PictureName;
        });

        Assert.Equal(frames, string.Join(' ', seen));
        Assert.Equal(notes, node.World.TakeNotes());
    }

    [Fact]
    public void A_new_prefix_shows_at_a_restart_and_one_without_frames_is_a_fault()
    {
        var node = Spawn("""<Sprite picture="Cat#sit"/><SpriteAnimation prefix="walk_" enabled="false"/>""");
        var animation = node.Get<SpriteAnimation>();

        animation.Prefix = "eat_";
        animation.Restart();
        Assert.Equal("eat_1", node.Get<Sprite>().PictureName);

        // Setting a prefix without frames does not throw yet; the fault comes with the next step.
        animation.Prefix = "fly_";
        Assert.Throws<ContentException>(node.World.Step);
    }

    [Fact]
    public void An_emitter_runs_out_its_round_and_then_lets_the_screen_rest()
    {
        var emitter = Spawn("""<ParticleEmitter picture="Cat#sit" burst="5" rate="10" loops="true" lifetime="0.8"/>""")
            .Get<ParticleEmitter>();
        var world = emitter.World;

        // The burst of 5 and five more at 10 a second make 10, and none has reached its 0.8
        // seconds yet.
        world.Run(0.55f);
        Assert.Equal(10, emitter.Particles.Length);

        world.Run(2);
        emitter.Loops = false;
        world.Run(1);
        Assert.Equal((false, true), (emitter.IsEmitting, emitter.IsAlive));

        world.Run(0.5f);
        // Marked as drawn first, so that the answer below tells what the last step asked for.
        world.MarkDrawn();
        world.Step();
        Assert.Equal((false, false), (emitter.IsAlive, world.NeedsDrawing));
    }

    [Fact]
    public void Particles_follow_from_the_seed_and_move_on_from_where_they_are_put()
    {
        const string Fountain = """<ParticleEmitter picture="Cat#sit" size="50" burst="3" speed="60" direction="90"/>""";
        var (one, other) = (Spawn(Fountain).Get<ParticleEmitter>(), Spawn(Fountain).Get<ParticleEmitter>());
        Assert.Equal(one.Particles.ToArray(), other.Particles.ToArray());

        // This writes into the emitter's own particle. At 60 a second, half a second then adds 30
        // along Y and leaves X at 500.
        one.Particles[0].Position = new Vector2(500, 0);
        one.World.Run(0.5f);

        Assert.InRange(Vector2.Distance(one.Particles[0].Position, new Vector2(500, 30)), 0, 0.01f);
    }
}
