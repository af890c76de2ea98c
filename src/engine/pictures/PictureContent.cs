namespace Corvale.Engine;

/// <summary>Pictures by content name: "ZmItem/item_key" is a whole file, "Ui/Common#button" one group of a file.</summary>
public static class PictureContent
{
    private const string Extension = ".svg";

    /// <summary>What reading a file's elements allocates, for each byte of it: 10 to 12 bytes.</summary>
    private const long ReadingBytesPerByte = 12;

    public static PictureSheet Sheet(this ContentLibrary library, string name) =>
        library.Remember(name, () => new PictureSheet(name, SourceOf(library, name), library.KeptCommands));

    /// <summary>A reading of the file of its own, kept nowhere, whose pictures draw text as the outlines of its letters.</summary>
    internal static PictureSheet SheetWithOutlinedText(this ContentLibrary library, string name) =>
        new(name, SourceOf(library, name), outlinesText: true);

    public static Picture Picture(this ContentLibrary library, string name) => Split(name) switch
    {
        (var file, null) => library.Sheet(file).Whole,
        var (file, id) => library.Sheet(file).Get(id),
    };

    public static bool HasPicture(this ContentLibrary library, string name)
    {
        var (file, id) = Split(name);
        return library.HasPictureFile(name) && (id is null || library.Sheet(file).Find(id) is not null);
    }

    /// <summary>Whether the file of a picture has been read, so that finding the picture costs nothing.</summary>
    internal static bool HasRead(this ContentLibrary library, string name) => library.Remembers<PictureSheet>(Split(name).File);

    /// <summary>Has the file of a picture read on another thread, if there is one that takes hints.</summary>
    internal static Task ReadFileOf(this World world, string name)
    {
        var (library, file) = (world.Content, Split(name).File);
        return world.Device.Workers.Hint(() => library.ReadSheet(file));
    }

    /// <summary>Whether there is a file for a picture of this name, whatever it holds.</summary>
    internal static bool HasPictureFile(this ContentLibrary library, string name) =>
        library.Find(Split(name).File + Extension) is not null;

    /// <summary>Has the parts of a file read on another thread, so that placing them later costs the frame nothing.</summary>
    public static void ReadAhead(this World world, string name)
    {
        var library = world.Content;
        world.Device.Workers.Hint(() => ReadParts(library, name));
    }

    /// <summary>
    /// Has the parts of every file whose name begins so read on another thread, as <see cref="ReadAhead"/> does.
    /// </summary>
    public static void ReadAheadAll(this World world, string beginning)
    {
        var library = world.Content;
        world.Device.Workers.Hint(() =>
        {
            foreach (var file in library.Files)
            {
                if (file.Name.StartsWith(beginning, StringComparison.Ordinal)
                    && file.Name.EndsWith(Extension, StringComparison.Ordinal))
                {
                    ReadParts(library, file.Name[..^Extension.Length]);
                }
            }
        });
    }

    // Each waits for room in the young generation before it parses, so that none brings a collection into a frame. The
    // wait comes before the library or the picture is asked, since a frame that asks them meanwhile would wait too.
    private static void ReadParts(ContentLibrary library, string name)
    {
        foreach (var picture in library.ReadSheet(name).PartPictures)
        {
            if (!picture.HasBounds)
            {
                using var room = YoungRoom.Make(picture.ParsingBytes);
                _ = picture.Bounds;
            }
        }
    }

    /// <summary>
    /// The file of a picture, or a file, read on the pool once the young generation has room for it; at once elsewhere.
    /// </summary>
    internal static PictureSheet ReadSheet(this ContentLibrary library, string name)
    {
        var file = Split(name).File;
        if (!library.HasRead(file) && library.Find(file + Extension) is { } content)
        {
            using var room = YoungRoom.Make(LengthOf(content) * ReadingBytesPerByte);
            return library.Sheet(file);
        }

        return library.Sheet(file);
    }

    private static long LengthOf(ContentFile file)
    {
        using var stream = file.Open();
        return stream.Length;
    }

    // A file that says data-crop-of draws nothing itself: it shows another file through its own viewBox.
    private static SvgSource SourceOf(ContentLibrary library, string name)
    {
        var source = Read(name);
        return source.Root.Attribute("data-crop-of") is { } original ? Read(original.Value).CroppedTo(source.ViewBox) : source;

        SvgSource Read(string file) => new(library.Get(file + Extension), () => SvgDefinitions.SharedIn(library));
    }

    private static (string File, string? Id) Split(string name) =>
        name.Split('#', 2) is [var file, var id] ? (file, id) : (name, null);
}
