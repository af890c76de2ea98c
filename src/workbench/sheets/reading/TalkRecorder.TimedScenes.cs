using Corvale.Game.Core;
using SkiaSharp;

namespace Corvale.Workbench;

// The scenes that play by themselves between rows.
internal sealed partial class TalkRecorder
{
    // A scene that plays by itself (the cliff's ten seconds, a countdown, a still that moves) shows no row while it runs, so
    // the reader looks at it every two seconds while it changes, up to this many times, once more as it ends, and whenever a
    // line or a picture that it shows stands fully shown for the first time.
    private const int FramesBetweenMoments = 2 * GameTime.StepsPerSecond;
    private const int MomentsPerScene = 12;
    private const int FramesBetweenNewLooks = GameTime.StepsPerSecond / 2;

    // Where the templates of such scenes are.
    private const string TimedSceneFolder = "Production/";

    // How often the world is searched for such scenes, and looked at while one plays.
    private const int FramesBetweenGlances = GameTime.StepsPerSecond / 4;

    // The names of the copies of scenes that play by themselves.
    private readonly HashSet<string> timedScenes;

    // The scenes that are playing by themselves now, on one screen; null while none is.
    private TimedScreen? playing;

    private static HashSet<string> TimedScenesOf(GameContent content) =>
    [
        .. from file in content.Library.Files
           where file.Name.StartsWith(TimedSceneFolder, StringComparison.Ordinal)
               && file.Name.EndsWith(".xml", StringComparison.Ordinal)
           select Path.GetFileNameWithoutExtension(file.Name) + Template.CopySuffix,
    ];

    private static bool ShowsAnything(Node scene) => scene.SelfAndDescendants().Any(part => part.IsActive
        && part.TryGet<Widget>() is Sprite { Picture: not null } or Label { Text.Length: > 0 });

    // The words that stand fully shown on the scenes: what they say, not their figures, such as a countdown's.
    private static IEnumerable<string> WordsOn(IEnumerable<Node> scenes) =>
        from part in FullyShown(scenes)
        let text = part.TryGet<Label>()?.Text ?? ""
        where text.Any(char.IsLetter)
        select text;

    // The pictures that stand fully shown on the scenes, by name.
    private static IEnumerable<string> PicturesOn(IEnumerable<Node> scenes) =>
        from part in FullyShown(scenes)
        let picture = (part.TryGet<Widget>() as Sprite)?.Picture?.Name
        where picture is not null
        select picture;

    private static IEnumerable<Node> FullyShown(IEnumerable<Node> scenes) =>
        scenes.SelectMany(scene => scene.SelfAndDescendants()).Where(part => part.IsActive && OpacityOf(part) >= 0.95f);

    private static float OpacityOf(Node? node) => node is null ? 1 : node.Alpha * OpacityOf(node.Parent);

    private void WatchTimedScenes(World world)
    {
        var scenes = world.Root.SelfAndDescendants()
            .Where(node => node.IsActive && timedScenes.Contains(node.Name) && ShowsAnything(node)).ToList();
        if (scenes.Count == 0)
        {
            EndTimedScenes();
            return;
        }

        playing ??= new TimedScreen(frame);
        playing.Names.UnionWith(scenes.Select(scene => scene.Name.Replace(Template.CopySuffix, "")));

        // While a row is up its own cell shows the screen.
        if (shown is not null || LookOf(world.Root) is var look && look == playing.Look)
        {
            return;
        }

        var words = WordsOn(scenes).ToList();
        playing.Latest?.Dispose();
        (playing.Latest, playing.LatestAt, playing.LatestWords, playing.Look) =
            (renderer.Capture(world, Scale), frame, words, look);

        // Once it has settled, every line and picture that it shows is looked at as it stands fully shown, however many moments
        // have been kept, but not at every tap of a puzzle.
        var shownNow = words.Concat(PicturesOn(scenes)).ToList();
        var sinceKept = frame - playing.LastKept;
        if (frame - playing.Since >= FramesToSettle && sinceKept >= FramesBetweenNewLooks
            && (!playing.Seen.IsSupersetOf(shownNow) || playing.Kept < MomentsPerScene && sinceKept >= FramesBetweenMoments))
        {
            playing.Seen.UnionWith(shownNow);
            KeepMoment();
        }
    }

    // The last look of the scenes playing, if it has changed since it was last kept, goes on the sheet.
    private void KeepMoment()
    {
        if (playing?.Latest is not { } picture)
        {
            return;
        }

        var seconds = (float)(playing.LatestAt - playing.Since) / GameTime.StepsPerSecond;
        changed.Add(new MomentCell(string.Join(", ", playing.Names), seconds, lastLine, playing.LatestWords, picture));
        (playing.Latest, playing.LastKept, playing.Kept) = (null, frame, playing.Kept + 1);
    }

    // However many moments they have had, the look that the scenes ended on is kept.
    private void EndTimedScenes()
    {
        KeepMoment();
        playing = null;
    }

    private sealed class TimedScreen(long since)
    {
        /// <summary>Those that have played on it.</summary>
        public SortedSet<string> Names { get; } = new(StringComparer.Ordinal);

        /// <summary>The lines and the pictures on it that have been kept fully shown.</summary>
        public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);

        public long Since => since;

        /// <summary>The screen as it last came to look otherwise, if it has not been kept.</summary>
        public SKImage? Latest { get; set; }

        public long LatestAt { get; set; }

        public IReadOnlyList<string> LatestWords { get; set; } = [];

        public int Look { get; set; }

        public long LastKept { get; set; } = long.MinValue / 2;

        public int Kept { get; set; }
    }
}
