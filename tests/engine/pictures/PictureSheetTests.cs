/*
 * Checks how SVG files become pictures: their bounds, the parts that groups turn into, what is
 * looked up in shared files, styling, and the errors for faulty files. Most tests build a two-file
 * library with Library, ask it for a picture or sheet under the name Bg/room, and compare bounds
 * through AssertBounds. SVG has y pointing down and bounds have it pointing up, so expected values
 * have their vertical sign turned. Pictures that come as bytes go through Picture.FromBytes
 * instead, which answers null where a content file would raise an error.
 */
using System.Runtime.CompilerServices;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;

namespace Corvale.Engine.Tests;

public class PictureSheetTests
{
    /// <summary>
    /// The view box puts the origin in the middle, with 100 units to each side. The element is left
    /// open for the caller to add its body and the closing tag.
    /// </summary>
    private const string Open = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">""";

    /// <summary>
    /// The folder _one is left out of the name a picture is asked for by, but stands in error
    /// messages. The body starts on the file's second line, which the expected line numbers of
    /// faults rely on.
    /// </summary>
    private static ContentLibrary Library(string body, string sharedDefs = "") => new(
    [
        ContentFile.FromText("Bg/_one/room.svg", $"{Open}\n{body}</svg>"),
        ContentFile.FromText("Shared/props.svg", $"{Open}<defs>{sharedDefs}</defs></svg>"),
    ]);

    // Not inlined, so that no local of the test keeps the element alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<XElement> SharedDot(ContentLibrary library) =>
        new(SvgDefinitions.SharedIn(library).Find("dot")!);

    /// <summary>
    /// Takes the edges with y up. The distance at the worse of the two corners must stay within the
    /// tolerance.
    /// </summary>
    private static void AssertBounds(Picture picture, float left, float bottom, float right, float top, float within = 0.1f)
    {
        var (min, max) = picture.Bounds;
        var error = Math.Max(Vector2.Distance(min, new(left, bottom)), Vector2.Distance(max, new(right, top)));
        Assert.True(error <= within, $"{min} {max}");
    }

    /// <summary>
    /// A rectangle from y = 20 to 60 has bounds from -60 to -20. A group that is itself hidden is
    /// still measured, but a hidden child is not, while a fully transparent fill counts. A curve is
    /// measured where it runs: a control point at -40 lifts it only to 20. Drawing is cut at the
    /// view box, as in 50 to 100 for a circle that reaches 150, but not inside defs. A data-box
    /// replaces what is drawn and takes the group's transform: 0 to 4, doubled and moved by 5,
    /// gives 5 to 13.
    /// </summary>
    [Theory]
    [InlineData("""<g id="a"><rect x="10" y="20" width="30" height="40"/></g>""", 10, -60, 40, -20)]
    [InlineData("""<g id="a" display="none" transform="translate(10)scale(2)"><circle r="5"/></g>""", 0, -10, 20, 10)]
    [InlineData("""<g id="a"><path d="M0 0Q10 -40 20 0z"/></g>""", 0, 0, 20, 20)]
    [InlineData("""<g id="a"><path d="M0 0h50" stroke="red" stroke-width="8"/></g>""", 0, -4, 50, 4)]
    [InlineData("""<g id="a"><rect width="30" height="40" fill="#000" fill-opacity="0"/></g>""", 0, -40, 30, 0)]
    [InlineData("""<g id="a"><circle r="5"/><circle r="50" display="none"/></g>""", -5, -5, 5, 5)]
    [InlineData("""<g id="a"><circle cx="100" r="50"/></g>""", 50, -50, 100, 50)]
    [InlineData("""<defs><g id="a"><circle cx="300" r="50"/></g></defs>""", 250, -50, 350, 50)]
    [InlineData("""<clipPath id="c"><circle r="9"/></clipPath><g id="a" clip-path="url(#c)"><circle r="50"/></g>""",
        -9, -9, 9, 9)]
    [InlineData("""<g id="a" transform="translate(5 5)scale(2)" data-box="0 0 4 3"><circle r="50"/></g>""", 5, -11, 13, -5)]
    public void Bounds_are_what_a_group_draws_with_y_up(string body, float left, float bottom, float right, float top) =>
        AssertBounds(Library(body).Picture("Bg/room#a"), left, bottom, right, top);

    /// <summary>
    /// Two letters of size 40 set about the middle take some 80 units across, less the space at
    /// their sides. The tolerance is wide enough for all three styles to share one set of bounds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("letter-spacing='1'")]
    [InlineData("font-family='BIZ UDPGothic' font-weight='bold'")]
    public void Text_has_the_bounds_of_its_letters(string style) => AssertBounds(
        Library($"""<g id="a"><text font-size="40" text-anchor="middle" {style}>国語</text></g>""").Picture("Bg/room#a"),
        -38, -4, 38, 33, within: 6);

    [Fact]
    public void Marked_groups_become_parts_of_their_own()
    {
        var sheet = Library("""
            <defs><g id="frame"><circle r="1"/></g></defs>
            <g id="desk" transform="translate(50)" data-tap="open:1"><circle r="10"/>
              <g transform="scale(2)"><g id="key" data-part="" display="none"><circle cy="20" r="2"/></g></g>
            </g>
            """).Sheet("Bg/room");

        // The scaled group between them is unmarked, so key is a part of desk itself. The frame
        // sits in defs: it is a picture with a name, listed last, but not a part.
        var desk = Assert.Single(sheet.Parts);
        var key = Assert.Single(desk.Parts);
        Assert.Equal(["desk", "key", "frame"], sheet.PictureNames);
        Assert.Equal(("open:1", false, true), (desk.Data["tap"], desk.Hidden, key.Hidden));
        // The bounds of desk leave out its part key, which is drawn as a picture of its own.
        AssertBounds(desk.Picture, 40, -10, 60, 10);
        // Both outer transforms apply to key: its centre at y = 20 doubles to 40 and its radius to
        // 4, while desk moves it to x = 50, which gives 46 to 54 and, with y up, -44 to -36.
        AssertBounds(key.Picture, 46, -44, 54, -36);
        AssertBounds(sheet.Whole, -100, -100, 100, 100);
    }

    [Fact]
    public void A_file_as_it_first_shows_has_none_of_its_hidden_parts_nor_what_they_hold()
    {
        var sheet = Library("""
            <g id="desk"><circle r="10"/>
              <g id="drawer" data-part="" display="none"><circle r="4"/><g id="key" data-part=""><circle r="1"/></g></g>
              <g id="lamp" data-part=""><circle r="3"/></g>
            </g>
            <g id="door" display="none"><circle r="5"/></g>
            """).Sheet("Bg/room");

        // Outermost groups with an id are parts without being marked, as desk and door show. The
        // key is not hidden itself, but drops out of the shown ones because the drawer around it
        // is.
        Assert.Equal(["desk", "drawer", "key", "lamp", "door"], sheet.PartPictures.Select(picture => picture.Name));
        Assert.Equal(["desk", "lamp"], sheet.ShownPartPictures.Select(picture => picture.Name));
    }

    [Fact]
    public void What_a_file_lacks_comes_from_the_shared_files_and_its_own_comes_first()
    {
        var library = Library(
            """
            <style>.thin{stroke:red;stroke-width:2}</style><defs><circle id="dot" r="1"/><circle id="leg" r="90"/></defs>
            <g id="own"><use href="#dot" class="thin"/></g>
            <g id="chair"><use href="#chair" class="thick"/></g>
            """,
            """
            <style>.thin,.thick{stroke:red;stroke-width:20}</style><circle id="dot" r="50"/>
            <g id="chair"><circle id="leg" r="5"/><use href="#leg" x="10"/></g>
            """);

        // The room's own dot and thin win: radius 1 and half of a stroke of 2 make 2. The shared
        // ones would have made 60.
        AssertBounds(library.Picture("Bg/room#own"), -2, -2, 2, 2);
        // A group that uses its own name gets the shared group of that name. Inside that, leg is
        // the shared one of radius 5, not the room's of 90. Two of them 10 apart span -5 to 15,
        // and half of the shared stroke of 20 widens that to -15 to 25.
        AssertBounds(library.Picture("Bg/room#chair"), -15, -15, 25, 15);
    }

    // The rules of a sheet are given to the elements that they match as attributes of their own, which the parser reads for
    // a fraction of what a sheet costs it. What is drawn must be what the sheet draws: a class over a tag, the later of two
    // rules, a rule over an attribute, an inline style over a rule, and a pattern that a rule brings in with a class of its
    // own. A selector of another kind keeps the sheet, which here draws the same picture to compare with.
    [Fact]
    public void A_picture_styled_by_its_sheet_draws_as_the_sheet_says()
    {
        const string Styled = """
            text{fill:blue} circle{fill:#0f0} .warm{fill:red;stroke:#00f;stroke-width:4} .warm{stroke-width:8}
            .dots{fill:url(#p)} .small{fill:#808} .kept{fill:none}
            """;
        const string Body = """
            <defs><pattern id="p" width="8" height="8" patternUnits="userSpaceOnUse"><rect width="4" height="4" class="small"/></pattern></defs>
            <g id="a"><circle r="30" class="warm" fill="black"/><rect x="40" y="-20" width="40" height="40" class="dots"/>
            <circle cx="-60" r="10"/><circle cx="-60" cy="50" r="10" class="warm" style="fill:#ff0"/>
            <text x="-90" y="-60" font-size="30">字</text><circle r="1" class="kept"/></g>
            """;
        var inlined = Draw(Library($"<style>{Styled}</style>{Body}"));
        // The added rule has a selector of two steps, which keeps the sheet in use. It changes
        // nothing, as .kept already has no fill.
        var sheet = Draw(Library($"<style>{Styled} g .kept{{fill:none}}</style>{Body}"));

        Assert.Equal(sheet.Pixels, inlined.Pixels);
        // The canvas is moved by 100, so these points are the centres of three circles: red from a
        // class over both tag and attribute, lime from the tag alone, and yellow from the inline
        // style over the class.
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Yellow], new[] { (100, 100), (40, 100), (40, 150) }.Select(at => inlined.GetPixel(at.Item1, at.Item2)));

        static SKBitmap Draw(ContentLibrary library)
        {
            var bitmap = new SKBitmap(200, 200);
            using var canvas = new SKCanvas(bitmap);
            canvas.Translate(100, 100);
            library.Picture("Bg/room#a").Artwork.Draw(canvas);
            return bitmap;
        }
    }

    [Fact]
    public void A_shared_file_is_let_go_while_no_picture_is_read_from_it_and_read_again_when_one_is()
    {
        var library = new ContentLibrary(
        [
            ContentFile.FromText("Bg/room.svg", $"""{Open}<g id="a"><use href="#dot"/></g><g id="b"><use href="#dot"/></g></svg>"""),
            ContentFile.FromText("Bg/hall.svg", $"""{Open}<g id="a"><use href="#dot" x="10"/></g></svg>"""),
            ContentFile.FromText("Shared/props.svg", $"""{Open}<defs><circle id="dot" r="5"/></defs></svg>"""),
        ]);
        // Only a is read here. Picture b must stay unread until the shared file has gone, or
        // nothing would make the library read that file again.
        var room = library.Sheet("Bg/room");
        AssertBounds(room.Get("a"), -5, -5, 5, 5);
        var dot = SharedDot(library);

        // The room stays in use, with a picture yet unread.
        for (var round = 0; round < 3; round++)
        {
            // Asking for the room each round keeps it in use, while nothing asks for the shared
            // file.
            _ = library.Sheet("Bg/room");
            library.ForgetUnused(1);
        }

        GC.Collect();
        Assert.False(dot.TryGetTarget(out _), "the shared file is kept");
        // The sheet held since the start must find the shared dot anew, as must a file that was
        // never read before.
        AssertBounds(room.Get("b"), -5, -5, 5, 5);
        AssertBounds(library.Picture("Bg/hall#a"), 5, -5, 15, 5);
    }

    [Fact]
    public void A_file_read_keeps_one_copy_of_each_short_value_and_no_comment_and_draws_the_same()
    {
        var body = """
            <!-- the lamp's shade --><g id="a"><rect width="9" height="9" fill="none" stroke="#123"/>
            <circle r="9" fill="none" stroke="#123"/></g>
            """;
        var library = Library(body);
        var root = SvgSource.Read(library.Get("Bg/room.svg"));
        var values = root.Descendants().Where(element => element.Attribute("fill") is not null)
            .SelectMany(element => new[] { element.Attribute("fill")!.Value, element.Attribute("stroke")!.Value }).ToList();

        Assert.Equal(["none", "#123", "none", "#123"], values);
        // Equal text is not enough here: both elements must hold the very same string object.
        Assert.Same(values[0], values[2]);
        Assert.Same(values[1], values[3]);
        Assert.Empty(root.DescendantNodes().OfType<XComment>());
        // The outline is one unit wide by default and half of it lies outside the circle, hence
        // 9.5.
        AssertBounds(library.Picture("Bg/room#a"), -9.5f, -9.5f, 9.5f, 9.5f);
    }

    /// <summary>
    /// A fault is found even in a hidden group. A use of its own name is an error here because the
    /// shared file has no group a to offer. The last case has its fault two lines further down, to
    /// show that the line is that of the element and not of the picture.
    /// </summary>
    [Theory]
    [InlineData("""<g id="a"><circle r="1"></g>""", "circle")]
    [InlineData("""<g id="a" display="none"><circle r="1" fill="url(#gone)"/></g>""", "#gone")]
    [InlineData("""<circle r="1" class="gone"/>""", "\"gone\"")]
    [InlineData("""<g id="a"><use href="#a"/></g>""", "itself")]
    [InlineData("""<path d="M0 0h9v9L4z"/>""", "path data")]
    [InlineData("""<g id="a" transform="scale(1 2 3)" data-box="0 0 1 1"/>""", "transform")]
    [InlineData("""<g id="a" data-slice="1 2"/>""", "four numbers")]
    [InlineData("""<g id="a"><g data-part=""/></g>""", "needs an id")]
    [InlineData("<g id=\"b\"/>\n<g id=\"a\">\n<circle r=\"1\"/><circle r=\"1\" class=\"gone\"/></g>", "\"gone\"", 4)]
    public void A_faulty_picture_is_reported_with_its_file_and_line(string body, string problem, int line = 2)
    {
        // Reading and verifying are both inside the call, so it does not matter which of them
        // finds the fault.
        var error = Assert.Throws<ContentException>(() => Library(body).Sheet("Bg/room").Verify());

        Assert.StartsWith($"Bg/_one/room.svg:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Downloaded_pictures_are_read_only_if_they_are_whole_modest_and_self_contained()
    {
        // Each of 30 groups uses the next one twice, so a few short lines would draw 2 to the
        // power of 30 circles, over a billion.
        var multiplying = string.Concat(Enumerable.Range(0, 30).Select(
            level => $"<g id='g{level}'><use href='#g{level + 1}'/><use href='#g{level + 1}'/></g>"));
        // Refused are bytes that are no picture, a PNG without its last 40 bytes, one that is 5000
        // wide though only 1 high, SVGs that reach for a file or a style sheet elsewhere, one that
        // multiplies, and one nested 20,000 deep, where a reader that calls itself for each level
        // could exhaust the stack.
        byte[][] refused =
        [
            [], "<html/>"u8.ToArray(), Png(300, 200)[..^40], Png(5000, 1),
            Svg("<image href='file:///etc/picture.png' width='9' height='9'/>"),
            Svg("<style>@import 'http://example.com/a.css';</style><circle r='9'/>"),
            Svg($"<defs>{multiplying}<circle id='g30' r='1'/></defs><use href='#g0'/>"),
            Svg(string.Concat(Enumerable.Repeat("<g id='a'>", 20_000)) + string.Concat(Enumerable.Repeat("</g>", 20_000))),
        ];

        // The size of a PNG is its pixels, that of an SVG its view box.
        Assert.Equal(new Vector2(30, 20), Picture.FromBytes("ad", Png(30, 20))?.Size);
        Assert.Equal(new Vector2(200, 200), Picture.FromBytes("ad", Svg("<circle r='9'/>"))?.Size);
        Assert.All(refused, bytes => Assert.Null(Picture.FromBytes("ad", bytes)));

        static byte[] Svg(string body) => Encoding.UTF8.GetBytes($"{Open}{body}</svg>");

        static byte[] Png(int width, int height)
        {
            using var bitmap = new SKBitmap(width, height);
            bitmap.Erase(SKColors.Teal);
            return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }
    }
}
