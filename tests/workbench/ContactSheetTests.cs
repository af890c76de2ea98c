/*
 * Draws a contact sheet of a temporary folder and judges it by one pixel from each picture. The
 * empty folder is tried first, before any file is written.
 */
using SkiaSharp;

namespace Corvale.Workbench.Tests;

public sealed class ContactSheetTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_sheet_shows_every_file_with_the_shared_paints_and_an_empty_folder_is_an_error()
    {
        const string Open = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">""";
        var content = new ContentLibrary([ContentFile.FromText("Shared/a.svg", Open + "<style>.hot{fill:red}</style></svg>")]);
        Assert.Throws<ContentException>(() => ContactSheet.Of(folder.FullName, content));

        // The class "hot" is defined only in the shared file, so red proves that its styles are
        // applied.
        Write("a.svg", Open + "<path d='M0 0h200v200H0z' class='hot'/></svg>");
        // The circle is only defined and never used, so blue proves that the sheet draws
        // definitions too.
        Write("b.svg", Open + "<defs><g id='x'><circle r='90' fill='blue'/></g></defs></svg>");
        using var sheet = SKBitmap.Decode(ContactSheet.Of(folder.FullName, content));

        Assert.Equal(
            [SKColors.Red, SKColors.Blue], new[] { 1, 3 }.Select(quarter => sheet.GetPixel(sheet.Width * quarter / 4, 100)));

        void Write(string name, string text) => File.WriteAllText(Path.Combine(folder.FullName, name), text);
    }
}
