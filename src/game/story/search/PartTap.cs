namespace Corvale.Game.Story;

/// <summary>What a tap on a part of a room or close-up sends to the stage script.</summary>
public sealed record PartTap(string Method, string? Argument = null)
{
    public const string CloseId = "close";

    /// <summary>The tap of a part by its id and its "data-tap"; null if it takes none.</summary>
    /// <param name="closeUp">The name of the close-up that the part is in, or null in a room.</param>
    public static PartTap? Of(ArtPart part, string? closeUp) => (part.Data("tap"), part.Node.Name) switch
    {
        ("none", _) or (null, "background") => null,
        ({ } written, _) => written.Split(':', 2) is [var method, var text] ? new(method, text) : new(written),
        (_, CloseId) => new(nameof(StageBase.resetBgZm), StageBase.SoundOn),
        (_, var id) when id.StartsWith(StageBase.ItemPrefix, StringComparison.Ordinal) =>
            new(closeUp is null ? nameof(StageBase.TapItemInRoom) : nameof(StageBase.TapItemInCloseUp), id),
        (_, var id) when id != closeUp && part.World.Content.Find($"ZoomBg/{id}.svg") is not null =>
            new(nameof(StageBase.setBgZm), id),
        (_, var id) => new(nameof(StageBase.ctrlAction), id),
    };
}
