/*
 * Renders one score: Studio performs the whole text, then the room, the loop or trimming, and the
 * level follow, each read from the text by pattern. Room and level have usual values, but a loop
 * cannot do without metre and tempo.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvale.Sound;

/// <summary>A piece of music in ABC notation, with our own <c>%%loop BARS</c>, <c>%%room</c> and <c>%%level</c> lines.</summary>
internal sealed class Score(string path) : Source(Path.GetFileNameWithoutExtension(path), new Place(path, 1))
{
    protected override string Text { get; } = File.ReadAllText(path);

    public override Clip Render()
    {
        Clip clip = Studio.Perform(Text, line => Place with { Line = line });
        clip = Studio.AddRoom(clip, Number(@"%%room (\d+)") ?? 60);
        clip = Number(@"%%loop (\d+)") is { } bars ? clip.FoldedAt(bars * BarSeconds()) : clip.Trimmed();
        clip.Level(Number(@"%%level (-\d+)") ?? -21, window: 3, MusicCeiling);
        return clip;
    }

    /// <summary>
    /// At M:3/4 and Q:1/4=96 a bar lasts 60 * 4 * 3 / 4 / 96 = 1.875 s. One missing number makes
    /// the whole result null, which ends in the fault.
    /// </summary>
    private double BarSeconds() =>
        60 * 4 * Number(@"M:(\d+)/") / Number(@"M:\d+/(\d+)") / Number(@"Q:1/4=(\d+)")
        ?? throw Place.Fault("a loop needs a metre such as M:3/4 and a tempo such as Q:1/4=96");

    private double? Number(string pattern) =>
        Regex.Match(Text, "^" + pattern, RegexOptions.Multiline) is { Success: true } match
            ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : null;
}
