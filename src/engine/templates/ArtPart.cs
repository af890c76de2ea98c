namespace Corvale.Engine;

/// <summary>Marks an object that was made from a group of an SVG file, and tells what the artist wrote on that group.</summary>
public sealed class ArtPart : Behaviour
{
    public required Picture Source { get; init; }

    /// <summary>The group's attribute "data-" + <paramref name="key"/>, or null.</summary>
    public string? Data(string key) => Within(Source.Sheet.Parts).First(part => part.Id == Source.Name).Data.GetValueOrDefault(key);

    private static IEnumerable<SheetPart> Within(IEnumerable<SheetPart> parts) =>
        parts.SelectMany(part => Within(part.Parts).Prepend(part));
}
