using System.Buffers;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Corvale.Engine;

/// <summary>One file of content, wherever its bytes come from.</summary>
/// <param name="path">Its path below the content folder, with "/" between the folders.</param>
/// <param name="open">Streams the bytes, where reading them whole would be wasteful; else a stream over them is made.</param>
public sealed class ContentFile(string path, Func<byte[]> read, Func<Stream>? open = null)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public string Path { get; } = path;

    /// <summary>The path without the folders that begin with "_", which only keep a large folder tidy.</summary>
    public string Name { get; } = NameOf(path);

    public static ContentFile FromText(string path, string text) => new(path, () => StrictUtf8.GetBytes(text));

    public byte[] ReadBytes() => read();

    public Stream Open() => open?.Invoke() ?? new MemoryStream(read(), writable: false);

    /// <summary>The file as text. Its bytes pass through a pooled buffer, so a large file leaves only the text behind.</summary>
    public string ReadText()
    {
        using var stream = Open();
        var bytes = ArrayPool<byte>.Shared.Rent((int)stream.Length);
        try
        {
            var text = bytes.AsSpan(0, stream.ReadAtLeast(bytes, (int)stream.Length, throwOnEndOfStream: false));
            while (text.StartsWith(ByteOrderMark))
            {
                text = text[ByteOrderMark.Length..];
            }

            return StrictUtf8.GetString(text);
        }
        catch (DecoderFallbackException error)
        {
            throw NotText(error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Parses the file as XML as it streams in, keeping line numbers for <see cref="LineOf"/> unless told not to.</summary>
    public XElement ReadXml(bool keepsLines = true)
    {
        try
        {
            // Most files are a template of a kilobyte or two, for which the reader's usual buffers would take 12 KB.
            var stream = Open();
            var buffer = stream.CanSeek ? (int)Math.Clamp(stream.Length, 256, 4096) : 4096;
            using var text = new StreamReader(stream, StrictUtf8, detectEncodingFromByteOrderMarks: false, buffer);
            while (text.Peek() == '\uFEFF')
            {
                text.Read();
            }

            // Nothing reads the comments, and a picture's stay in memory with it.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreComments = true };
            using var reader = XmlReader.Create(text, settings);
            return XElement.Load(reader, keepsLines ? LoadOptions.SetLineInfo : LoadOptions.None);
        }
        catch (XmlException error)
        {
            throw new ContentException(new SourceLine(Path, error.LineNumber), error.Message, error);
        }
        catch (DecoderFallbackException error)
        {
            throw NotText(error);
        }
    }

    public SourceLine LineOf(IXmlLineInfo place) => new(Path, place.LineNumber);

    private ContentException NotText(DecoderFallbackException error) =>
        new(new SourceLine(Path), "this is not UTF-8 text", error);

    internal static string NameOf(string path)
    {
        // Most paths are their own names, and two thousand of them are kept.
        if (!path.StartsWith('_') && !path.Contains("/_", StringComparison.Ordinal))
        {
            return path;
        }

        var segments = path.Split('/');
        return string.Join('/', segments.Where((segment, index) => index == segments.Length - 1 || !segment.StartsWith('_')));
    }
}
