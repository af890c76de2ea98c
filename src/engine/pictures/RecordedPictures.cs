using System.Text;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>
/// The drawing commands of the pictures that the first frame shows, recorded when the game is packed. The first use of the
/// SVG parser ends long after everything else that the first frame needs is ready, and pictures whose commands are kept
/// are never parsed. They are taken up only if they were recorded from these very files, by this build of Skia: else the
/// pictures are read from their files, as in a game played from the checkout, which has no recording. The recording
/// carries a copy of each file that it comes from, which is compared in a fraction of the time that hashing would take.
/// Text is recorded as the outlines of its letters: recorded as text, it would carry its whole font, some 6 MB for the
/// logo's two lines. Small letters come out a shade lighter than the game sets them, so each picture is drawn from the
/// recording once: read again later, its file is parsed.
/// </summary>
public static class RecordedPictures
{
    /// <summary>Its content name, beside the folders of the content that it was recorded from.</summary>
    public const string FileName = "FirstFrame.pictures";

    private const string Kind = "Corvale recorded pictures 1";

    private static string SkiaBuild => SkiaSharpVersion.Native.ToString();

    /// <summary>Records pictures of the library's files, with the files that they are made from.</summary>
    public static void Write(ContentLibrary library, IEnumerable<Picture> pictures, Stream to)
    {
        var recorded = pictures.Distinct().ToList();
        var places = recorded.Select(picture =>
            picture.Place ?? throw new ArgumentException($"{picture} is not a picture of a content file", nameof(pictures)));
        var files = SourcesOf(library, places.Select(place => place.File));

        using var writer = new BinaryWriter(to, Encoding.UTF8, leaveOpen: true);
        writer.Write(Kind);
        writer.Write(SkiaBuild);
        writer.Write(files.Count);
        foreach (var name in files)
        {
            var bytes = library.Get(name).ReadBytes();
            writer.Write(name);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        var outlined = new Dictionary<string, PictureSheet>(StringComparer.Ordinal);
        writer.Write(recorded.Count);
        foreach (var picture in recorded)
        {
            var (place, extent) = (picture.Place!.Value, picture.Artwork.Extent);
            if (!outlined.TryGetValue(place.File, out var sheet))
            {
                outlined[place.File] = sheet = library.SheetWithOutlinedText(place.File);
            }

            writer.Write(picture.ToString());
            writer.Write(place.File);
            writer.Write(place.Index);
            foreach (var side in (float[])[extent.Left, extent.Top, extent.Right, extent.Bottom])
            {
                writer.Write(side);
            }

            using var commands = sheet.At(place.Index).Artwork.Commands?.Serialize();
            var bytes = commands is null ? [] : commands.AsSpan();
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
    }

    /// <summary>
    /// Keeps the library's recorded commands for its pictures to find, if they were recorded from its files as they are.
    /// </summary>
    /// <returns>The content names of the pictures; none if there is no recording, or it is stale or cannot be read.</returns>
    public static IReadOnlyList<string> TakeUp(ContentLibrary library)
    {
        if (library.Find(FileName) is not { } file)
        {
            return [];
        }

        var read = new List<(string Name, KeptCommands.Place Place, SKRect Extent, SKPicture? Commands)>();
        try
        {
            using var stream = file.Open();
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (reader.ReadString() != Kind || reader.ReadString() != SkiaBuild)
            {
                return [];
            }

            var files = new HashSet<string>(StringComparer.Ordinal);
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var (name, length) = (reader.ReadString(), Length(reader));
                if (!files.Add(name) || library.Find(name) is not { } source
                    || !reader.ReadBytes(length).AsSpan().SequenceEqual(source.ReadBytes()))
                {
                    return [];
                }
            }

            if (!SvgDefinitions.FilesIn(library).All(shared => files.Contains(shared.Name)))
            {
                return [];
            }

            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var (name, place) = (reader.ReadString(), new KeptCommands.Place(reader.ReadString(), reader.ReadInt32()));
                var extent = new SKRect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var length = Length(reader);
                using var data = length == 0 ? null : Native(stream, length);
                var commands = data is null ? null : SKPicture.Deserialize(data);
                read.Add((name, place, extent, commands));
                if (length > 0 && commands is null)
                {
                    return [];
                }
            }

            foreach (var (_, place, extent, commands) in read)
            {
                library.KeptCommands.Keep(place, extent, commands, once: true);
            }

            var names = read.ConvertAll(picture => picture.Name);
            read.Clear();
            return names;
        }
        catch (Exception error) when (error is IOException or FormatException or ContentException)
        {
            return [];
        }
        finally
        {
            read.ForEach(unused => unused.Commands?.Dispose());
        }
    }

    /// <summary>Bytes read straight into Skia's memory, which leave no array for the collector.</summary>
    private static unsafe SKData Native(Stream stream, int length)
    {
        var data = SKData.Create(length);
        try
        {
            stream.ReadExactly(new Span<byte>((void*)data.Data, length));
            return data;
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    /// <summary>The length of what follows, which a damaged file may make out to be more than the file holds.</summary>
    private static int Length(BinaryReader reader) => reader.ReadInt32() is var length
        && length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? length
            : throw new FormatException("a length runs past the end of the file");

    /// <summary>The files that pictures of these files are made from, in the order of their names.</summary>
    private static List<string> SourcesOf(ContentLibrary library, IEnumerable<string> pictureFiles)
    {
        var sources = new SortedSet<string>(SvgDefinitions.FilesIn(library).Select(file => file.Name), StringComparer.Ordinal);
        foreach (var name in pictureFiles.Select(name => name + ".svg"))
        {
            sources.Add(name);
            if (SvgSource.Read(library.Get(name)).Attribute("data-crop-of") is { } original)
            {
                sources.Add(original.Value + ".svg");
            }
        }

        return [.. sources];
    }
}
