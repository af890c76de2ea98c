/*
 * Tests how XML templates become objects: a base filled in with parameters, groups of an SVG
 * picture turned into child nodes, contents read ahead on worker threads, and bad templates
 * reported. A test hands its files to a world as pairs of path and text, spawns a template by its
 * path without the extension, and inspects the nodes or the fault that comes out. Frame is the
 * base that two of the tests share, and Wired takes a reference, lists and an action as
 * attributes.
 */
namespace Corvale.Engine.Tests;

public class TemplateTests
{
    /// <summary>
    /// The title has no default, so a use that leaves it out is a fault, while width falls back to
    /// 400.
    /// </summary>
    private const string Frame = """
        <Node>
          <Parameter name="title"/>
          <Parameter name="width" default="400"/>
          <Node name="Body"><Box size="{width} 300" color="#102030"/><Node name="Title"><Label text="{title}"/></Node></Node>
        </Node>
        """;

    [Fact]
    public void A_template_amends_its_base_and_a_folder_default_serves_every_other_name()
    {
        // No file is named Popup/Greeting, so _any.xml in that folder serves it, with Greeting as
        // the name.
        var world = TestWorld.With(("Frame.xml", Frame), ("Popup/_any.xml", """
            <Node base="Frame" title="of {name}">
              <Wired target="Body/Title" boxes="Body" numbers="1, 2" done="Note('a'); /:Note('b')"/>
              <Node name="Body" at="5 -6"><Box color="#ffffff80"/></Node>
              <Node name="Inner" base="Frame" title="inner" width="200"/>
            </Node>
            """));

        var popup = world.Spawn("Popup/Greeting");
        var (wired, box) = (popup.Get<Wired>(), popup.Child<Box>("Body"));
        wired.Done!();

        Assert.Equal("Greeting(Clone)", popup.Name);
        Assert.Equal("of Greeting", wired.Target.Text);
        // The size comes from the base with its default width, while the color and position come
        // from the Body node that amends it; the hex alpha 80 is 128.
        Assert.Equal((new Vector2(400, 300), new Color(255, 255, 255, 128), new Vector2(5, -6)), (box.Size, box.Color, box.Node.Position));
        Assert.Equal([box], wired.Boxes);

        // The base is read once for the template, and each use still takes its own values.
        var inner = popup.Child<Box>("Inner/Body");
        Assert.Equal((new Vector2(200, 300), "inner"), (inner.Size, inner.Node.Child<Label>("Title").Text));
        Assert.Equal([1, 2], wired.Numbers);
        Assert.Equal("a b", world.TakeNotes());
    }

    [Fact]
    public void The_groups_of_a_picture_become_children_where_they_are_drawn()
    {
        var world = TestWorld.With(("Room.xml", """<Node art="Room"/>"""), ("Room.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-320 -568 640 1136">
              <g id="desk" data-tap="open"><rect x="100" y="100" width="100" height="50"/>
                <g id="key" data-part="" display="none"><rect x="100" y="80" width="20" height="20"/></g>
              </g>
            </svg>
            """));

        var desk = world.Spawn("Room").Child("desk");

        Assert.Equal("open", desk.Get<ArtPart>().Data("tap"));
        // The view box is centred on 0, 0 and y is turned round: the desk's rectangle has its
        // middle at 150, 125, which becomes 150, -125. The hidden key takes no part in that, as
        // its rectangle would shift the middle to 150, 115.
        Assert.True(Vector2.Distance(new Vector2(150, -125), desk.ScreenPosition) < 2);
        Assert.True(Vector2.Distance(new Vector2(110, -90), desk.Child("key").ScreenPosition) < 2);
        Assert.False(desk.Child("key").Shown);
    }

    [Fact]
    public async Task A_template_read_ahead_leaves_its_first_copy_nothing_to_read()
    {
        const string Svg = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><g id="rays"><rect width="10" height="10"/></g></svg>
            """;
        // The template reaches its pictures in three ways: as art, by a # within a path, and by a
        // sheet with a separate picture name. Reading ahead must follow them all.
        var files = new (string, string)[]
        {
            ("Effect/Ban.xml", """
                <Node art="Room">
                  <Node name="Rays"><Sprite picture="Ui/Effects#rays"/></Node>
                  <Node name="Stamp"><Sprite sheet="Ui/Stamps" pictureName="rays"/></Node>
                </Node>
                """),
            ("Room.svg", Svg), ("Ui/Effects.svg", Svg), ("Ui/Stamps.svg", Svg),
        };
        var world = new World(
            new ContentLibrary(files.Select(file => ContentFile.FromText(file.Item1, file.Item2))),
            new Device { Workers = Workers.Threads },
            new WorldOptions { Assemblies = [typeof(Probe).Assembly], Strict = true });
        // No managed thread has the id -1, so nothing is noted while reading ahead.
        var spawning = -1;
        var madeHere = new List<string>();
        world.Content.Made = (what, _) =>
        {
            if (Environment.CurrentManagedThreadId == spawning)
            {
                madeHere.Add(what.Key);
            }
        };

        await world.ReadAheadTemplate("Effect/Ban").WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // The id is taken after the wait, as the test may resume on another thread. From here on,
        // a thing made by this thread is one that the reading ahead missed.
        spawning = Environment.CurrentManagedThreadId;
        world.Spawn("Effect/Ban");

        Assert.Empty(madeHere);
    }

    [Theory]
    [InlineData("<Box></Node>", "Box")]
    [InlineData("<Nonsense/>", "no behaviour <Nonsense>")]
    [InlineData("""<Box colour="#ffffff"/>""", "has no \"colour\"")]
    [InlineData("""<Box size="wide"/>""", "one or two numbers")]
    [InlineData("""<Wired target="nowhere"/>""", "no object \"nowhere\"")]
    [InlineData("<Wired/>", "needs a value for \"Target\"")]
    [InlineData("""<AlphaTween finished="Nobody"/>""", "receives Nobody")]
    [InlineData("""<Sprite picture="Missing"/>""", "Missing")]
    [InlineData("""<Node name="a" base="Frame"/>""", "needs a value for \"title\"")]
    [InlineData("""<Node name="a" base="Frame" title="" hight="3"/>""", "no parameter \"hight\"")]
    [InlineData("""<Node name="a" base="Bad"/>""", "builds on itself")]
    [InlineData("""<Node name="a/b"/>""", "no child \"a\"")]
    [InlineData("""<ClipPlayer><Clip name="c" length="1"><Track property="size" keys="0: 1"/></Clip></ClipPlayer>""", "to animate")]
    public void A_bad_template_is_reported_with_its_file_and_line(string secondLine, string problem)
    {
        var world = TestWorld.With(("Frame.xml", Frame), ("Bad.xml", $"<Node>\n{secondLine}\n</Node>"));

        var fault = Assert.Throws<ContentException>(() => world.Spawn("Bad"));

        Assert.StartsWith("Bad.xml:2: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    private sealed class Wired : Probe
    {
        /// <summary>
        /// Being required is what makes the row with a bare Wired element fail; the other
        /// properties have defaults or may be null.
        /// </summary>
        public required Label Target { get; init; }

        public Box[] Boxes { get; init; } = [];

        public int[] Numbers { get; init; } = [];

        public Action? Done { get; init; }
    }
}
