/*
 * Tests how a world runs its scenes and objects: loading, destruction, faults, separate games,
 * redrawing and messages. The tests build a small world from inline XML or by adding nodes,
 * advance it with Step for one frame or Run for a time in seconds, and look at its state or at the
 * notes that probes left. TakeNotes also empties the notes, so a call whose result is dropped
 * clears away what the setup wrote.
 */
namespace Corvale.Engine.Tests;

public class LifeCycleTests
{
    [Fact]
    public void A_scene_load_waits_for_the_next_frame_and_ends_the_old_scene_before_the_new_one_begins()
    {
        var world = TestWorld.With(
            ("Scenes/One.xml", """<Scene><Node name="a"><Probe notesHooks="true"/></Node><Node name="kept"/></Scene>"""),
            ("Scenes/Two.xml", """
                <Scene>
                  <Node name="b"><Probe notesHooks="true"/></Node>
                  <Node name="c" hidden="true"><Probe notesHooks="true"/></Node>
                </Scene>
                """));
        world.Scenes.Load("One");
        world.Step();
        world.Named("kept").KeepAcrossScenes();
        world.TakeNotes();

        world.Scenes.Load("Two");
        Assert.Equal("One", world.Scenes.Current);
        world.Step();

        // The old scene ends first, then both nodes are created before either starts. The node c
        // is hidden, so its start waits until it is shown.
        Assert.Equal("destroy:a create:b create:c start:b", world.TakeNotes());
        Assert.NotNull(world.FindNamed("kept"));
        Assert.Null(world.FindNamed("c"));

        world.Root.Child("c").Shown = true;
        world.Step();
        Assert.Equal("start:c", world.TakeNotes());
    }

    [Fact]
    public void Work_asked_for_before_the_next_load_is_done_once_in_the_frame_that_loads_before_the_new_scene_is_made()
    {
        var world = TestWorld.With(
            ("Scenes/One.xml", """<Scene><Node name="a"><Probe notesHooks="true"/></Node></Scene>"""),
            ("Scenes/Two.xml", """<Scene><Node name="b"><Probe notesHooks="true"/></Node></Scene>"""));
        world.Scenes.Load("One");
        world.Step();
        // Were this work done by the plain step that follows, its note would be thrown away there
        // and be missing at the end. Were it kept after its first run, a second tidy would precede
        // the last load.
        world.Scenes.BeforeNextLoad(() => world.State<List<string>>().Add($"tidy in {world.Scenes.Current}"));
        world.Step();
        world.TakeNotes();

        world.Scenes.Load("Two");
        Assert.True(world.Scenes.IsLoadDue);
        world.Step();
        Assert.False(world.Scenes.IsLoadDue);
        world.Scenes.Load("One");
        world.Step();

        Assert.Equal("tidy in One destroy:a create:b start:b destroy:b create:a start:a", world.TakeNotes());
    }

    [Fact]
    public void An_object_destroyed_in_mid_call_is_absent_to_all_but_the_call_can_finish()
    {
        var thing = TestWorld.Spawn("""<Node tag="T"><Probe/><Node name="child"><Probe/></Node></Node>""");
        var (world, probe) = (thing.World, thing.Get<Probe>());
        PerGame<Probe>.Value = probe;
        thing.Child<Probe>("child").EachFrame = () => probe.Note("child ran");
        // The node is destroyed while its own probe is being called: the rest of the call still
        // reaches the child, but the child's own turn must not come.
        probe.EachFrame = () =>
        {
            thing.Destroy();
            probe.Note(thing.Child("child").Name);
        };

        // A tenth of a second is about six frames, so a single note also shows that the probe was
        // not called again.
        world.Run(0.1f);

        Assert.Equal("child", world.TakeNotes());
        Assert.False(thing.Exists() || probe.Exists());
        Assert.Null(world.FindTagged("T") ?? world.FindNamed("child") ?? (object?)world.Find<Probe>() ?? PerGame<Probe>.Value);
    }

    [Fact]
    public void A_fault_is_logged_for_a_player_and_fails_a_strict_run()
    {
        var lenient = Faulty(strict: false);
        lenient.Step();
        Assert.Equal("went on", lenient.TakeNotes());

        Assert.Throws<ContentException>(Faulty(strict: true).Step);

        static World Faulty(bool strict)
        {
            var world = TestWorld.With(strict);
            var node = world.Root.AddChild("node");
            node.Add(new Probe { EachFrame = () => node.Child("missing") });
            node.Add(new Probe { EachFrame = () => node.Get<Probe>().Note("went on") });
            return world;
        }
    }

    [Fact]
    public async Task Two_games_on_two_threads_keep_their_own_statics_and_chance()
    {
        using var bothReady = new Barrier(2);

        var results = await Task.WhenAll(Task.Run(() => Play("left")), Task.Run(() => Play("right")));

        Assert.Equal(["left", "right"], results.Select(result => result.Name));
        // Equal draws mean that each world has a chance of its own, begun from the same state; a
        // shared one would have moved on between them.
        Assert.Equal(results[0].Draw, results[1].Draw);

        (string Name, int Draw) Play(string name)
        {
            var world = TestWorld.With();
            PerGame<Probe>.Value = world.Root.AddChild(name).Add(new Probe());
            // Both threads have set their value before either reads, so a static shared between
            // them would give one name twice.
            bothReady.SignalAndWait();
            return (PerGame<Probe>.Required.Node.Name, world.Chance.Pick(0, int.MaxValue));
        }
    }

    [Fact]
    public void Only_a_change_that_can_be_seen_asks_for_a_frame()
    {
        var thing = TestWorld.Spawn("""<Node><Box/><Node name="away" hidden="true"><Box/></Node></Node>""");
        thing.World.Step();
        thing.World.MarkDrawn();

        // Neither setting a position to its present value nor moving a hidden node changes the
        // picture, so a second of frames leaves nothing to draw.
        thing.Position = thing.Position;
        thing.Child("away").X = 10;
        thing.World.Run(1);
        Assert.False(thing.World.NeedsDrawing);

        thing.Get<Box>().Enabled = false;
        Assert.True(thing.World.NeedsDrawing);
    }

    [Fact]
    public void A_message_reaches_private_inherited_and_overloaded_methods_of_every_behaviour()
    {
        var world = TestWorld.With();
        var node = world.Root.AddChild("node");
        node.Add(new Probe());
        node.Add(new Listener());

        node.Send("Secret", "ignored");
        node.Send("Hear", 3);
        node.Send("Hear", "three");
        node.Send("Hear");

        // Secret is answered twice, by the probe and by the listener, which inherits it. Hear is
        // chosen by the type of the argument, or by its absence.
        Assert.Equal("secret secret number text routine", world.TakeNotes());
        Assert.False(node.TrySend("Nobody"));
        Assert.Throws<ContentException>(() => node.Send("Nobody"));
    }

    private sealed class Listener : Probe
    {
        private void Hear(int _) => Note("number");

        private void Hear(string _) => Note("text");

        /// <summary>
        /// An iterator runs nothing until it is enumerated, so the note shows that Send starts it
        /// as a routine and takes it to its first wait.
        /// </summary>
        private IEnumerable<Delay> Hear()
        {
            Note("routine");
            yield return Delay.Frame;
        }
    }
}
