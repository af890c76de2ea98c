/*
 * Checks how a content file turns raw bytes into text and XML. Files are built from a delegate
 * that supplies the bytes, so no disk is involved. Bytes that are not UTF-8 must end in a
 * ContentException that says so, whichever way they are read.
 */
using System.Text;

namespace Corvale.Engine.Tests;

public class ContentFileTests
{
    /// <summary>
    /// Of three marks, the two at the start go and the one after the A stays as U+FEFF. The byte
    /// 0xFF cannot occur in UTF-8.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x41, 0x42 }, "AB")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x41 }, "A")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, 0x41, 0xEF, 0xBB, 0xBF }, "A\uFEFF")]
    [InlineData(new byte[] { 0x41, 0xFF }, null)]
    public void Text_is_strict_utf8_without_the_marks_that_begin_it(byte[] bytes, string? text)
    {
        var file = new ContentFile("Csv/a.csv", () => bytes);
        if (text is null)
        {
            Assert.Contains("not UTF-8", Assert.Throws<ContentException>(file.ReadText).Message);
        }
        else
        {
            Assert.Equal(text, file.ReadText());
        }
    }

    [Fact]
    public void Xml_keeps_its_lines_skips_a_leading_mark_and_refuses_what_is_not_utf8()
    {
        var file = new ContentFile("Bg/a.svg", () => [0xEF, 0xBB, 0xBF, .. "<svg>\n<g/>\n</svg>"u8]);
        Assert.Equal(2, file.LineOf(file.ReadXml().Elements().Single()).Line);

        var broken = new ContentFile("Bg/b.svg", () => [.. "<svg><g id=\""u8, 0xFF, .. "\"/></svg>"u8]);
        Assert.Contains("not UTF-8", Assert.Throws<ContentException>(() => broken.ReadXml()).Message);
    }

    [Fact]
    public void Reading_a_large_picture_makes_no_copy_of_the_whole_file()
    {
        // A megabyte of file that parses to little: the room inside the tags takes up no memory once read.
        var bytes = Encoding.UTF8.GetBytes(
            $"<svg>{string.Concat(Enumerable.Repeat($"<g{new string(' ', 1000)}/>", 1000))}</svg>");
        var file = new ContentFile("Bg/large.svg", () => bytes);
        _ = file.ReadXml();

        // Counting starts after a first read, which takes the one-time allocations. The file is
        // 1,004,011 bytes and the limit 251,002, so a single whole copy would fail.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(1000, file.ReadXml().Elements().Count());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, bytes.Length / 4);
    }
}
