using Corvale.Game.Core;
using Corvale.Game.Story;
using SkiaSharp;

namespace Corvale.Workbench;

/// <summary>
/// Plays as a patient reader and keeps what a reading sheet needs: the screen of every row once its line has been typed
/// out, each room, close-up and item held up to look at by itself, as the rows leave it, and the screen every so often while
/// a scene plays by itself between rows. For one thread.
/// </summary>
internal sealed partial class TalkRecorder : IDisposable
{
    /// <summary>The window's own size, at which a player first sees the game.</summary>
    public const float Scale = 0.8f;

    // A short line is typed before its portrait, its still or the banner of the search before it have settled.
    private const int FramesToSettle = GameTime.StepsPerSecond;

    // However short the line, the reader gives it this long before she taps, and the picture is taken then.
    private const int FramesToRead = 2 * GameTime.StepsPerSecond;

    // A room whose parts have stopped moving for this long is at rest.
    private const int FramesAtRest = 12;

    private readonly Renderer renderer = new(cacheBytes: 64 << 20);
    private readonly Action<SheetCell> keep;
    private readonly Dictionary<string, KeptView> views = [];
    private readonly Dictionary<string, ViewInMotion> moving = [];

    // The views that have changed since the last row, each as it looked last, and the moments of scenes that played since;
    // they go on the sheet before the next row.
    private readonly List<SheetCell> changed = [];

    private readonly Dictionary<string, TalkTable> tables = [];
    private readonly HashSet<(string Table, int Index)> shownRows = [];
    private Showing? shown;
    private long frame;
    private int lastLine;

    // Items taken and views that have come to look otherwise, counted.
    private int changes;
    private int itemsTaken;

    // The room that was shown last: it stands beside an unshown row whose tag names no view.
    private string? lastRoom;

    /// <param name="keep">Is handed each cell once its place on the sheet is known. The recorder owns the pictures.</param>
    public TalkRecorder(GameContent content, Action<SheetCell> keep)
    {
        this.keep = keep;
        timedScenes = TimedScenesOf(content);
        Player = new Player(content) { ReadsEveryLine = true, RunFrame = Watch, BeforeTap = LookFirst };
    }

    public Player Player { get; }

    /// <summary>
    /// Hands over the row and the views that are left, and then the rows of the table that were never shown, each beside the
    /// last look of the room, close-up or item that its tag names, or else of the room shown last.
    /// </summary>
    public void Finish(string table)
    {
        Leave();
        KeepViewsInMotion();
        EndTimedScenes();
        Flush();
        if (!tables.TryGetValue(table, out var rows))
        {
            return;
        }

        var tag = "";
        foreach (var row in rows.Rows)
        {
            tag = row.StartsBlock ? row.Tag : tag;
            if (!shownRows.Contains((table, row.Index)) && row.Line.Length > 0)
            {
                var view = views.Keys.Where(name => tag.Contains(name, StringComparison.Ordinal)).MaxBy(name => name.Length)
                    ?? lastRoom;
                var picture = view is null ? null : views[view].Picture;
                var line = row.Line.TextReplacement();
                keep(new RowCell(table, row.Index + 1, row.Tag, "", line, "", picture) { Unshown = view ?? "" });
            }
        }
    }

    public void Dispose()
    {
        shown?.Picture?.Dispose();
        changed.OfType<MomentCell>().ToList().ForEach(moment => moment.Picture?.Dispose());
        playing?.Latest?.Dispose();
        Player.Dispose();
        renderer.Dispose();
        foreach (var view in views.Values)
        {
            view.Picture.Dispose();
        }
    }

    private static bool IsTyping(StageBase stage) => stage.GC_GameManager.goTyperText.Get<TypingText>().bAnimeStatus;

    // An item that is being looked at goes by the name of its picture.
    private static string NameOf(StageBase stage, Node view) => view == stage.GC_GameManager.goItemBack
        ? Path.GetFileName(stage.Get_SelectItemTextureName)
        : view.Name.Replace(Template.CopySuffix, "");

    // What a picture of the view would show: which parts are up, with what, how clear and where.
    private static int LookOf(Node view)
    {
        var look = new HashCode();
        foreach (var part in view.SelfAndDescendants())
        {
            if (part.IsActive && part.TryGet<Widget>() is { } widget)
            {
                var place = part.ToScreen.Translation;
                look.Add(part.Name);
                look.Add(widget is Sprite sprite ? sprite.Picture?.Name : (widget as Label)?.Text);
                look.Add((int)MathF.Round(AlphaOf(part) * 20));
                look.Add(((int)MathF.Round(place.X), (int)MathF.Round(place.Y)));
            }
        }

        return look.ToHashCode();

        float AlphaOf(Node? node) => node is null || node == view.Parent ? 1 : node.Alpha * AlphaOf(node.Parent);
    }

    private void Watch(World world)
    {
        world.Step();
        frame++;
        var stage = Player.Stage;
        WatchRow(stage);
        if (stage is not null)
        {
            WatchViews(stage);
        }

        if (frame % FramesBetweenGlances == 0)
        {
            WatchTimedScenes(world);
        }
    }

    private void WatchRow(StageBase? stage)
    {
        if (stage is not { bTalkingFlg: true })
        {
            Leave();
            return;
        }

        var (table, index) = (stage.AdvCsvData, stage.AdvtalkIndex);
        if (shown is null || shown.Table != table || shown.Index != index)
        {
            Leave();
            KeepMoment();

            Flush();
            shown = new Showing(table, index, frame);
            lastLine = table[index].Index + 1;
            tables.TryAdd(table.Name, table);
            shownRows.Add((table.Name, index));
        }

        var settled = frame - shown.Since >= FramesToSettle || !Player.World.Input.Reaches(Layer.Interface) || stage.IsAuto;
        if (shown.Picture is null && !IsTyping(stage) && settled)
        {
            Look(stage, shown);
        }
    }

    // What the reader sees of the row now; the last look before she taps on stays.
    private void Look(StageBase stage, Showing showing)
    {
        var label = stage.GC_GameManager.uilFullLabel;
        var typed = label.Layout.PlainText;
        showing.Typed = label.Revealed < typed.Length ? typed[..label.Revealed] : typed;
        showing.Speaker = Player.Texts("NamePlate").FirstOrDefault() ?? "";
        showing.Picture?.Dispose();
        showing.Picture = renderer.Capture(Player.World, Scale);
    }

    // The row that is left goes on the sheet; one that went by before its line was typed has no picture, and says so.
    private void Leave()
    {
        if (shown is not { } left)
        {
            return;
        }

        shown = null;
        using var picture = left.Picture;
        var row = left.Table[left.Index];
        keep(new RowCell(left.Table.Name, row.Index + 1, row.Tag, left.Speaker, row.Line.TextReplacement(), left.Typed, picture));
    }

    // The views that changed after a row, and the moments of the scenes that played, go on the sheet before the next.
    private void Flush()
    {
        foreach (var cell in changed)
        {
            keep(cell);
            (cell as MomentCell)?.Picture?.Dispose();
        }

        changed.Clear();
    }

    private void WatchViews(StageBase stage)
    {
        foreach (var view in (Node?[])[stage.goBackground, stage.goBgZm, stage.GC_GameManager.goItemBack])
        {
            if (!view.Exists() || !view.IsActive)
            {
                continue;
            }

            if (stage.listStrGetItem.Count != itemsTaken)
            {
                (itemsTaken, changes) = (stage.listStrGetItem.Count, changes + 1);
            }

            // After something else has changed a room or a close-up is shown again even if it looks the same: it may have
            // failed to follow. An item is the same wherever it is looked at.
            var (name, look) = (NameOf(stage, view), LookOf(view));
            lastRoom = view == stage.goBackground && views.ContainsKey(name) ? name : lastRoom;
            if (views.TryGetValue(name, out var kept) && kept.Look == look
                && (kept.Changes == changes || view == stage.GC_GameManager.goItemBack))
            {
                moving.Remove(name);
                continue;
            }

            var motion = moving.GetValueOrDefault(name);
            moving[name] = motion is not null && motion.View == view && motion.Look == look
                ? motion with { FramesStill = motion.FramesStill + 1 }
                : new ViewInMotion(view, look, 0);
            if (moving[name].FramesStill >= FramesAtRest)
            {
                KeepView(stage, name, moving[name]);
            }
        }
    }

    private void KeepView(StageBase stage, string name, ViewInMotion motion)
    {
        moving.Remove(name);
        var picture = renderer.Capture(Player.World, Scale, only: motion.View);
        var place = motion.View == stage.GC_GameManager.goItemBack
            ? Player.Texts("itemNameLabel").FirstOrDefault() ?? ""
            : stage.GC_GameManager.UilPlaceNameRabel.Text;
        var cell = new ViewCell(name, place, lastLine, picture);
        if (changed.FindIndex(earlier => earlier is ViewCell view && view.Name == name) is >= 0 and var index)
        {
            changed[index] = cell;
        }
        else
        {
            changed.Add(cell);
        }

        // A look that has been put on the sheet, or replaced in the waiting list, is not needed again.
        var before = views.GetValueOrDefault(name);
        before?.Picture.Dispose();
        changes += before?.Look == motion.Look ? 0 : 1;
        views[name] = new KeptView(motion.Look, changes, picture);
    }

    // The reader lets each line be typed out and reads it before she taps, and looks at whatever view is coming to rest.
    private void LookFirst()
    {
        if (!Player.IsPlaying)
        {
            return;
        }

        Player.WaitUntil(
            () => shown is null || (shown.Picture is not null && frame - shown.Since >= FramesToRead),
            () => "the line is still being typed");
        if (shown is not null && Player.Stage is { } stage)
        {
            Look(stage, shown);
        }

        // Nor does she tap at once into a scene that has just begun to play, however quick the walkthrough is.
        WatchTimedScenes(Player.World);
        Player.WaitUntil(
            () => playing is null || frame - playing.Since >= FramesToRead, () => "a scene is still playing");
        KeepViewsInMotion();
    }

    private void KeepViewsInMotion()
    {
        foreach (var (name, motion) in moving.ToList())
        {
            if (motion.View.Exists() && Player.Stage is { } stage)
            {
                KeepView(stage, name, motion);
            }
        }
    }

    private sealed record Showing(TalkTable Table, int Index, long Since)
    {
        public SKImage? Picture { get; set; }

        public string Typed { get; set; } = "";

        public string Speaker { get; set; } = "";
    }

    /// <param name="Changes">How many changes had been seen when it was kept.</param>
    private sealed record KeptView(int Look, int Changes, SKImage Picture);

    private sealed record ViewInMotion(Node View, int Look, int FramesStill);
}
