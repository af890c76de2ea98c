namespace Corvale.Desktop;

/// <summary>The content as it is read ahead.</summary>
/// <param name="Recorded">The pictures of the first frame that it has recorded, which are drawn without parsing.</param>
/// <param name="Parsing">The SVG parser warming up, or null while that waits for the first frame.</param>
internal sealed record Reading(ContentLibrary Content, IReadOnlyList<Picture> Recorded, Task? Parsing);
