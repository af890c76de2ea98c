/*
 * Gives CheckCommand.Run small content libraries with something wrong in them and looks for the
 * complaint in its output. Faulty texts stand in the test data, while sounds are resources of the
 * test assembly. Only a fragment is looked for, so further complaints do not fail a test.
 */
namespace Corvale.Workbench.Tests;

public class CheckTests
{
    /// <summary>
    /// Left open, so that each use can add its content and the closing tag.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">""";

    [Theory]
    [InlineData("A.xml", "<Node>\n<Node>", "A.xml:2")]
    [InlineData("A.xml", "<Node>\n<Sprite picture=\"Ui/none\"/></Node>", "A.xml:2")]
    [InlineData("A.xml", "<Node><Node name=\"B\">\n<TapArea clicked=\"Nowhere\"/></Node></Node>", "A.xml:2")]
    [InlineData("A.xml", "<Node><Node name=\"B\">\n<TapArea clicked=\"@Top:Nowhere\"/></Node></Node>", "A.xml:2: no behaviour")]
    [InlineData("A.xml", "<Node><BtnMng call=\"@SceneManager:Common_header_Enable(1)\"/></Node>", "nothing receives")]
    [InlineData("A.xml", "<Node tag=\"BgScript\"><BtnMng call=\"@BgScript:DestroyPopup\"/></Node>", "nothing receives")]
    [InlineData("A.xml", "<Node><Label size=\"40 20\" text=\"とても長くて入りきらない文です\"/></Node>", "does not fit")]
    [InlineData("Things/_any.xml", "<Node>\n<Sprite picture=\"Art/{name}#lid\"/></Node>", "Things/_any.xml:2")]
    [InlineData("Csv/JP/T.csv", "猫\n🐈", "T.csv:2: the font has no")]
    [InlineData("Art/bad.svg", Svg + "\n<rect width=\"9\" height=\"9\" fill=\"url(#none)\"/></svg>", "bad.svg:2")]
    [InlineData("Audio/noise.ogg", "no sound", "Audio/noise.ogg")]
    public void Bad_content_is_reported_with_its_place(string path, string text, string complaint)
    {
        var output = new StringWriter();
        // The second file is a valid picture without a part called "lid", which the case of
        // Things/_any.xml asks for.
        CheckCommand.Run(Fixture.Content((path, text), ("Art/box.svg", Svg + "</svg>")).Library, output);
        Assert.Contains(complaint, output.ToString());
    }

    // Each a sine of 440 Hz: a loop of a second that ends partway through a cycle, half a second at 0.6 of full scale
    // that dies away, and half a second that stops at full strength.
    [Theory]
    [InlineData("jumps", "Audio/_music/jumps.ogg: it jumps by 0.28 where it wraps")]
    [InlineData("loud", "Audio/_effects/loud.ogg: its peak is 0.62, over the 0.35 of its kind")]
    [InlineData("stops", "Voice/stops.ogg: it stops at 0.28, short of silence")]
    public void A_sound_that_would_clip_or_click_is_reported(string name, string complaint)
    {
        // The complaint up to its first colon is the path, such as "Voice/stops.ogg". The library
        // gets only this path and the bytes.
        var path = complaint[..complaint.IndexOf(':', StringComparison.Ordinal)];
        using var sound = typeof(CheckTests).Assembly.GetManifestResourceStream($"{name}.ogg")!;
        var bytes = new BinaryReader(sound).ReadBytes((int)sound.Length);
        var output = new StringWriter();
        CheckCommand.Run(new ContentLibrary([new ContentFile(path, () => bytes)]), output);
        Assert.Contains(complaint, output.ToString());
    }
}
