/*
 * Checks how TextLayout breaks Japanese text into lines, colours it, shrinks it and names letters
 * the font lacks. The wrapping theories join the lines with '|', so an empty line shows as '||'.
 * Their shared style has a box of no height; the shrinking test gives it one.
 */
using CsCheck;

namespace Corvale.Engine.Tests;

public class TextLayoutTests
{
    /// <summary>Kanji are square in every font, so this holds four of them a line.</summary>
    private static readonly TextStyle FourWide = new(FontFace.Mincho, 20, new Vector2(82, 0));

    /// <summary>
    /// A mark that may not begin a line takes the letter before it along: 冬 would fit as the fourth
    /// letter, but goes down with 。 after it. A space at a break is dropped.
    /// </summary>
    [Theory]
    [InlineData("春夏秋冬朝昼夕", "春夏秋冬|朝昼夕")]
    [InlineData("春夏秋冬。朝", "春夏秋|冬。朝")]
    [InlineData("春夏秋冬ー」朝", "春夏秋|冬ー」朝")]
    [InlineData("春夏秋冬っ朝", "春夏秋|冬っ朝")]
    [InlineData("春夏秋「冬」", "春夏秋|「冬」")]
    [InlineData("春夏秋――冬", "春夏秋|――冬")]
    [InlineData("春夏秋1,240", "春夏秋|1,240")]
    [InlineData("春夏秋冬 朝昼夕", "春夏秋冬|朝昼夕")]
    [InlineData("春\r\n\n夏", "春||夏")]
    [InlineData("[ff0000]春夏[-]秋冬[朝]", "春夏秋冬|[朝]")]
    public void Lines_break_by_the_rules_of_Japanese(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', new TextLayout(text, FourWide).Lines));

    [Theory]
    [InlineData("春夏秋七回朝昼", "春夏秋|七回朝昼")]
    [InlineData("春夏秋３枚朝昼", "春夏秋|３枚朝昼")]
    [InlineData("春夏秋5人朝昼", "春夏秋|5人朝昼")]
    [InlineData("春夏秋十匹朝昼", "春夏秋|十匹朝昼")]
    [InlineData("春夏秋百円朝昼", "春夏秋|百円朝昼")]
    [InlineData("春夏秋二％朝昼", "春夏秋|二％朝昼")]
    [InlineData("春夏秋〇時朝昼", "春夏秋|〇時朝昼")]
    [InlineData("春夏秋9分朝昼", "春夏秋|9分朝昼")]
    [InlineData("春夏秋第五朝昼", "春夏秋|第五朝昼")]
    [InlineData("春夏秋冬回朝昼", "春夏秋冬|回朝昼")]
    [InlineData("春夏秋二十朝昼", "春夏秋二|十朝昼")]
    public void A_number_keeps_the_counter_after_it(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', new TextLayout(text, FourWide).Lines));

    /// <summary>
    /// The last line borrows until it holds three letters, or fewer if the line above would drop
    /// below three. In the case ending in す。 nothing moves: っ cannot begin a line, and taking 夕っ
    /// would leave two above.
    /// </summary>
    [Theory]
    [InlineData(8, "一二三四五六七八す。", "一二三四五六七|八す。")]
    [InlineData(8, "一二三四五六七八九", "一二三四五六|七八九")]
    [InlineData(8, "一二三四五六七っ八九", "一二三四五六|七っ八九")]
    [InlineData(8, "一二三四五六七八 九", "一二三四五六|七八 九")]
    [InlineData(8, "一二三四五六七八す。\n一二三四五六七八す。", "一二三四五六七|八す。|一二三四五六七|八す。")]
    [InlineData(8, "一二三四五六七八九十一二三四五六す。", "一二三四五六七八|九十一二三四五|六す。")]
    [InlineData(4, "春夏秋冬朝", "春夏秋|冬朝")]
    [InlineData(4, "春夏秋冬朝昼", "春夏秋|冬朝昼")]
    [InlineData(4, "春夏秋冬朝昼夕っす。", "春夏秋冬|朝昼夕っ|す。")]
    [InlineData(4, "春夏秋冬\n朝", "春夏秋冬|朝")]
    public void A_paragraph_takes_letters_from_the_line_before_rather_than_end_on_one_or_two(
        int wide, string text, string lines) =>
        Assert.Equal(lines, string.Join('|', new TextLayout(text, FourWide with { Box = new Vector2(wide * 20 + 2, 0) }).Lines));

    /// <summary>
    /// The alphabet has no space or square bracket, since a space at a break and a colour mark
    /// would vanish from the lines and spoil the comparison.
    /// </summary>
    [Fact]
    public void Wrapped_text_loses_no_letter_and_stays_inside_its_width() =>
        Gen.String[Gen.Char["春あっー。「」…Aw1\n"], 0, 60].Sample(text =>
        {
            var layout = new TextLayout(text, FourWide);
            return layout.Size.X <= 82.01f && string.Concat(layout.Lines) == text.Replace("\n", "");
        });

    [Fact]
    public void Colour_marks_nest_and_letters_remember_their_place_in_the_text()
    {
        var letters = new TextLayout("[-]春[ff0000]夏[00ff00]秋[-]冬[-]朝", FourWide).Letters.ToArray();

        Color red = new(255, 0, 0), green = new(0, 255, 0);
        Assert.Equal([null, red, green, red, null], letters.Select(letter => letter.Color));
        // Marks count towards the place: [-] fills 0 to 2, so 春 is at 3, and the eight characters
        // of [ff0000] put 夏 at 12.
        Assert.Equal([3, 12, 21, 25, 29], letters.Select(letter => letter.Index));
    }

    /// <summary>
    /// Five letters at 16 are 80 wide and fit into 82. Eight would need size 10, but shrinking
    /// stops at 12.
    /// </summary>
    [Theory]
    [InlineData("春夏秋冬", 20, true)]
    [InlineData("春夏秋冬朝", 16, true)]
    [InlineData("春夏秋冬朝昼夕夜", 12, false)]
    public void Text_shrinks_before_it_overflows_but_only_so_far(string text, float fontSize, bool fits)
    {
        var layout = new TextLayout(text, FourWide with { Box = new Vector2(82, 24) });

        Assert.Equal((fontSize, fits), (layout.FontSize, layout.Fits));
    }

    [Fact]
    public void Characters_that_the_font_lacks_are_named() =>
        Assert.Equal(["\U0010FFFD"], new TextLayout("猫\n\U0010FFFD", FourWide).MissingGlyphs);
}
