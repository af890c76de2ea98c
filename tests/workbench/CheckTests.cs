namespace Corvale.Workbench.Tests;

public class CheckTests
{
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
        CheckCommand.Run(Fixture.Content((path, text), ("Art/box.svg", Svg + "</svg>")).Library, output);
        Assert.Contains(complaint, output.ToString());
    }
}
