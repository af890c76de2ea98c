using Corvale.Game.Core;

namespace Corvale.Workbench;

/// <summary>What the screen offers a monkey, and whether anything on it still leads on.</summary>
internal sealed class Outlook(Player player)
{
    private const int TriesEach = 3;

    // A button may only be waiting for an animation, so everything gets new tries this often.
    private const int RetryFrames = 10 * GameTime.StepsPerSecond;

    // What every stage has around it. A stage that offers nothing else is stuck, however well these work.
    private static readonly string[] Trimmings = ["Header", "MiddleBtn", "SettingMenu", "AutoModeButton", "MenuBtn"];

    private readonly Dictionary<TapArea, int> tries = [];
    private int state;
    private long changedAt;
    private long triedSince;

    /// <summary>All that a tap could reach, and that would take notice of it.</summary>
    public List<Aim> Targets { get; private set; } = [];

    /// <summary>Something is in reach that has not been tapped again and again to no effect.</summary>
    public bool LeadsOn => Targets.Exists(aim => !IsTrimming(aim) && tries.GetValueOrDefault(aim.Area) < TriesEach);

    public float SecondsUnchanged => (float)(player.World.Time.Frame - changedAt) / GameTime.StepsPerSecond;

    public bool IsTrimming(Aim aim) => IsInStage(aim, Trimmings);

    /// <summary>Whether a stage is being played, and the target lies within an object of one of these names.</summary>
    public bool IsInStage(Aim aim, params ReadOnlySpan<string> names) =>
        player.World.Scenes.Current == SceneLoadManager.SceneName_Game && IsWithin(aim.Area.Node, names);

    public void Look()
    {
        Targets = Aim.AtEverything(player.World).FindAll(aim => Listens(aim.Area));
        var (now, frame) = (StateNow(), player.World.Time.Frame);
        if (now != state || frame - triedSince > RetryFrames)
        {
            (state, changedAt, triedSince) = (now, now != state ? frame : changedAt, frame);
            tries.Clear();
        }
    }

    public void NoteTap(Aim aim) => tries[aim.Area] = tries.GetValueOrDefault(aim.Area) + 1;

    private static bool IsWithin(Node? node, ReadOnlySpan<string> names) =>
        node is not null && (names.Contains(node.Name.Replace(Template.CopySuffix, "")) || IsWithin(node.Parent, names));

    // A fade or a dimmed backdrop only swallows taps, and a game that is stuck behind one is stuck.
    private static bool Listens(TapArea area) =>
        area is not { Clicked: null, Pressed: null, Dragged: null }
        || area.Node.Behaviours.Any(behaviour => behaviour is IClickHandler or IPressHandler or ScrollView);

    // The game has moved on when it offers something else, has come to another line, or has saved something.
    private int StateNow()
    {
        var hash = new HashCode();
        hash.Add(player.World);
        hash.Add(player.World.Scenes.Current);
        hash.Add(player.Stage?.AdvtalkIndex);
        Targets.FindAll(aim => !IsTrimming(aim)).ForEach(aim => hash.Add(aim.Area));
        foreach (var entry in player.Save.Entries)
        {
            hash.Add(entry.Value);
        }

        return hash.ToHashCode();
    }
}
