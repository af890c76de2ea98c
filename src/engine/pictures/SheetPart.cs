namespace Corvale.Engine;

/// <summary>A group of an SVG file that becomes an object of its own.</summary>
/// <param name="Picture">What the group draws, even if it is hidden, without its own <paramref name="Parts"/>.</param>
/// <param name="Hidden">The group has display="none".</param>
/// <param name="Data">The group's data-* attributes, without the prefix.</param>
/// <param name="Parts">The groups inside it that are marked with data-part. Their bounds, too, are in the file's plane.</param>
public sealed record SheetPart(
    string Id, Picture Picture, bool Hidden, IReadOnlyDictionary<string, string> Data, IReadOnlyList<SheetPart> Parts);
