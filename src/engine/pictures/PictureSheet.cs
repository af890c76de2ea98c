using System.Xml.Linq;
using SkiaSharp;

namespace Corvale.Engine;

/// <summary>The pictures of one file. It never changes, so all games share it.</summary>
public sealed class PictureSheet
{
    private const string DataPrefix = "data-";

    private static readonly XName Group = SvgSource.Svg + "g";

    private readonly OrderedDictionary<string, Picture> pictures = new(StringComparer.Ordinal);
    private readonly KeptCommands? kept;
    private readonly bool outlinesText;
    private int made;

    /// <param name="kept">Where the commands that its pictures record are kept for when the file is read again.</param>
    /// <param name="outlinesText">Its pictures draw text as the outlines of its letters, which hold no font.</param>
    internal PictureSheet(string name, SvgSource source, KeptCommands? kept = null, bool outlinesText = false)
    {
        Name = name;
        this.kept = kept;
        this.outlinesText = outlinesText;
        var root = source.Root;
        Whole = NewPicture(LastSegment(name), source, root, IsHidden, source.ViewBox);
        Parts = [.. root.Elements(Group).Where(HasId).Select(group => ReadPart(source, group))];
        foreach (var frame in root.Elements(SvgSource.Svg + "defs").Elements(Group).Where(HasId))
        {
            AddPicture(source, frame, IsHidden);
        }
    }

    internal PictureSheet(string name, Artwork bitmap)
    {
        Name = name;
        Whole = new Picture(this, LastSegment(name), () => bitmap, bitmap.Extent);
        Parts = [];
    }

    /// <summary>The file's content name, without its extension.</summary>
    public string Name { get; }

    /// <summary>All that the file shows. Its bounds are the viewBox.</summary>
    public Picture Whole { get; }

    /// <summary>The top-level groups that have an id, from back to front.</summary>
    public IReadOnlyList<SheetPart> Parts { get; }

    /// <summary>The ids of the parts, at any depth, and then of the groups that stand directly in the file's defs.</summary>
    public IReadOnlyList<string> PictureNames => pictures.Keys;

    /// <summary>The pictures of the parts, at any depth.</summary>
    internal IEnumerable<Picture> PartPictures => PicturesOf(Parts);

    /// <summary>The pictures of the parts that show as the file is placed: none that is hidden, nor anything inside one.</summary>
    internal IEnumerable<Picture> ShownPartPictures => PicturesOf(Parts, shownOnly: true);

    public Picture? Find(string id) => pictures.GetValueOrDefault(id);

    public Picture Get(string id) => Find(id) ?? throw new ContentException($"there is no picture \"{id}\" in {Name}");

    /// <summary>The picture that stands at this place among the file's, which another reading of the file made alike.</summary>
    internal Picture At(int index) =>
        PartPictures.Concat(pictures.Values).Prepend(Whole).FirstOrDefault(picture => picture.Place?.Index == index)
            ?? throw new ContentException($"{Name} has no picture at place {index}");

    /// <summary>Loads every picture now, so that whatever is wrong with the file is reported.</summary>
    public void Verify()
    {
        foreach (var picture in pictures.Values.Prepend(Whole))
        {
            _ = picture.Artwork;
        }
    }

    private static IEnumerable<Picture> PicturesOf(IEnumerable<SheetPart> parts, bool shownOnly = false) =>
        parts.Where(part => !(shownOnly && part.Hidden)).SelectMany(part => PicturesOf(part.Parts, shownOnly).Prepend(part.Picture));

    private static string LastSegment(string name) => name[(name.LastIndexOf('/') + 1)..];

    private static bool HasId(XElement element) => element.Attribute("id") is not null;

    private static bool IsHidden(XElement element) => element.Attribute("display")?.Value == "none";

    private static bool IsMarked(XElement element) => element.Name == Group && element.Attribute("data-part") is not null;

    private static IEnumerable<XElement> MarkedIn(XElement group) =>
        group.Elements().SelectMany(child => IsMarked(child) ? [child] : MarkedIn(child));

    private static Borders Slices(XElement element) => SvgSource.FourNumbers(element, "data-slice") switch
    {
        null => default,
        [>= 0 and var left, >= 0 and var top, >= 0 and var right, >= 0 and var bottom] => new Borders(left, top, right, bottom),
        _ => throw SvgSource.Fault(element, "data-slice cannot be negative"),
    };

    // The pictures of a file are made in the same order every time it is read, so their number tells them apart.
    private Picture NewPicture(string id, SvgSource source, XElement group, Func<XElement, bool> leaveOut, SKRect? box)
    {
        var place = new KeptCommands.Place(Name, made++);
        return new Picture(
            this,
            id,
            () => SvgArtwork.Load(source, group, leaveOut, kept, place, outlinesText),
            box,
            Slices(group),
            SvgArtwork.ParsingBytes(group))
        {
            Place = place,
        };
    }

    private SheetPart ReadPart(SvgSource source, XElement group)
    {
        var picture = AddPicture(source, group, element => IsMarked(element) || IsHidden(element));
        var data = group.Attributes()
            .Where(attribute => attribute.Name.LocalName.StartsWith(DataPrefix, StringComparison.Ordinal))
            .ToDictionary(attribute => attribute.Name.LocalName[DataPrefix.Length..], attribute => attribute.Value);
        var inner = MarkedIn(group).Select(part => ReadPart(source, part));
        return new SheetPart(picture.Name, picture, IsHidden(group), data, [.. inner]);
    }

    private Picture AddPicture(SvgSource source, XElement group, Func<XElement, bool> leaveOut)
    {
        var id = group.Attribute("id")?.Value ?? throw SvgSource.Fault(group, "a group marked with data-part needs an id");
        SKRect? box = SvgSource.Box(group, "data-box") is { } own ? SvgPlacement.ToFile(group).MapRect(own) : null;
        var picture = NewPicture(id, source, group, leaveOut, box);
        pictures.TryAdd(id, picture);
        return picture;
    }
}
