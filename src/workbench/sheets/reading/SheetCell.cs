using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>One cell of a reading sheet: a picture and the words beside it. Whoever makes it disposes the picture.</summary>
internal abstract record SheetCell(SKImage? Picture);

/// <summary>A row of talk, with the screen as it stood once its line had been typed out.</summary>
/// <param name="Table">The table that the row is from, such as "MainStory/2_8" or "TalkCommon".</param>
/// <param name="Line">The row's line in its table's file, where the header is line 1.</param>
/// <param name="Typed">What the talk window showed of the line in the picture.</param>
/// <param name="Picture">Null if the talk went on before the line was typed.</param>
internal sealed record RowCell(string Table, int Line, string Tag, string Speaker, string Text, string Typed, SKImage? Picture)
    : SheetCell(Picture)
{
    /// <summary>The row was never shown, and this is the room or close-up whose last look stands in for its screen.</summary>
    public string? Unshown { get; init; }

    public bool WasShown => Unshown is null;
}

/// <summary>A room or a close-up by itself, as it has come to look after a row, without the talk and the menus over it.</summary>
/// <param name="AfterLine">The line of the last row that had been typed, or 0 if none had.</param>
internal sealed record ViewCell(string Name, string Place, int AfterLine, SKImage Picture) : SheetCell(Picture);

/// <summary>The whole screen while a scene plays by itself between rows.</summary>
/// <param name="Seconds">How long the scene had been playing.</param>
/// <param name="AfterLine">The line of the last row that had been typed, or 0 if none had.</param>
/// <param name="Words">The lines that stood fully shown on the scenes then.</param>
internal sealed record MomentCell(string Scene, float Seconds, int AfterLine, IReadOnlyList<string> Words, SKImage Picture)
    : SheetCell(Picture);
