/*
 * Checks that label texts fit their boxes and that the fonts can draw the letters in labels,
 * tables and pictures. Both rules send their text through ReportMissing, labels with their own
 * font and the rest with Mincho.
 */
using System.Text;

namespace Corvale.Workbench;

internal static class TextRules
{
    [Rule("labels fit, and the font has their letters")]
    public static void LabelsFit(Inspection check) => check.Each(check.Templates, template =>
    {
        foreach (var label in template.Root.AllBelow<Label>())
        {
            if (!label.Layout.Fits)
            {
                check.Report(template.Where, $"the text of \"{label.Node.Path}\" does not fit its box");
            }

            ReportMissing(check, template.Where, label.Font, label.Text);
        }
    });

    [Rule("the font has the letters of tables and pictures")]
    public static void GlyphsExist(Inspection check)
    {
        check.Each(check.Files(".csv"), file =>
        {
            foreach (var (index, line) in file.ReadText().Split('\n').Index())
            {
                ReportMissing(check, new SourceLine(file.Path, index + 1), FontFace.Mincho, line);
            }
        });
        check.Each(check.Files(".svg"), file =>
        {
            // Compares the local name because SVG elements carry a namespace. The element's value
            // includes text nested in its children.
            foreach (var text in file.ReadXml().Descendants().Where(element => element.Name.LocalName == "text"))
            {
                ReportMissing(check, file.LineOf(text), FontFace.Mincho, text.Value);
            }
        });
    }

    private static void ReportMissing(Inspection check, SourceLine where, FontFace face, string text)
    {
        // Goes by runes, so a character stored as a surrogate pair is looked up whole. Control
        // characters, such as the tabs between cells, need no glyph. A letter missing twice on one
        // line is listed once, as Inspection removes duplicates.
        foreach (var letter in text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && !Fonts.HasGlyph(face, rune.Value)))
        {
            check.Report(where, $"the font has no \"{letter}\" (U+{letter.Value:X4})");
        }
    }
}
