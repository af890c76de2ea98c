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

    public string Path { get; } = path;

    /// <summary>The path without the folders that begin with "_", which only keep a large folder tidy.</summary>
    public string Name { get; } = NameOf(path);

    public static ContentFile FromText(string path, string text) => new(path, () => StrictUtf8.GetBytes(text));

    public byte[] ReadBytes() => read();

    public Stream Open() => open?.Invoke() ?? new MemoryStream(read(), writable: false);

    public string ReadText()
    {
        try
        {
            return StrictUtf8.GetString(read()).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException error)
        {
            throw new ContentException(new SourceLine(Path), "this is not UTF-8 text", error);
        }
    }

    /// <summary>Parses the file as XML, keeping line numbers for <see cref="LineOf"/>.</summary>
    public XElement ReadXml()
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit };
            using var reader = XmlReader.Create(new StringReader(ReadText()), settings);
            return XElement.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(new SourceLine(Path, error.LineNumber), error.Message, error);
        }
    }

    public SourceLine LineOf(IXmlLineInfo place) => new(Path, place.LineNumber);

    internal static string NameOf(string path)
    {
        var segments = path.Split('/');
        return string.Join('/', segments.Where((segment, index) => index == segments.Length - 1 || !segment.StartsWith('_')));
    }
}
