using Corvale.Game.Core;
using static System.FormattableString;

namespace Corvale.Workbench;

/// <summary>Taps at random. It writes a walkthrough and follows it, so what it prints repeats the run exactly.</summary>
internal sealed class Monkey(Player player, int seed, TextWriter output)
{
    private const float LookEvery = 0.25f;
    private const int SecondsInADay = 86_400;
    private const int MostBoredom = 20;
    private const int BoredomOfAStray = 5;

    private readonly Random random = new(seed);
    private readonly Outlook outlook = new(player);
    private readonly Dictionary<string, int> tapsOn = [];
    private readonly HashSet<(string Path, int? Line)> known = [];
    private string home = "";
    private int boredom;
    private int lines;

    /// <summary>The run ends early when it has found nothing new for a while, or soon after it has strayed.</summary>
    public bool GetsBored { get; init; }

    /// <summary>The scene and the object of each of its own taps. Those of a "read" are not among them.</summary>
    public List<(string Scene, string Target)> Taps { get; } = [];

    private string Scene => player.World.Scenes.Current;

    // The true ending cannot be skipped the first time, and lasts over three minutes.
    private int MinutesOfPatience => Scene == SceneLoadManager.SceneName_TrueEnd ? 4 : 2;

    /// <param name="opening">The steps that lead to where it begins.</param>
    /// <exception cref="PlayException">The game met a fault, or nothing led on for two minutes.</exception>
    public void Run(IEnumerable<string> opening, int taps)
    {
        opening.ToList().ForEach(Do);
        WaitForWayOn();
        home = Scene;
        while (Taps.Count < taps && !(GetsBored && boredom >= MostBoredom))
        {
            Do(Mishap() ?? Touch());

            // Mostly in a hurry, since double taps and taps during a fade are where faults hide.
            if (random.Next(3) == 0)
            {
                Do(Invariant($"wait {random.Next(1, 15) / 10f}"));
            }

            WaitForWayOn();
        }
    }

    private string? Mishap() => random.Next(1000) switch
    {
        _ when player.World.WantsToQuit => "restart",
        < 500 when player.World.Input.Focus is not null =>
            $"type {random.GetString("abcXYZ0189-ねこ鍵", random.Next(1, 40))}",
        < 200 when !player.Network.IsReachable => "network on",
        < 1 => "restart",
        < 4 => "network off",
        < 6 => Invariant($"leave {random.Next(2 * SecondsInADay)}"),
        < 12 => Invariant($"leave {random.Next(600)}"),
        < 60 => $"drag {Spell(Pick().Point)} {Spell(Anywhere())}",

        // The remarks of a search would eat up most taps. The story's own talks are tapped through.
        < 500 when player.Stage is { bTalkingFlg: true, bSearchMenuPush: true } => "read",
        < 70 when player.Stage is { bTalkingFlg: true } => "skip",
        _ => null,
    };

    private string Touch()
    {
        if (random.Next(20) == 0)
        {
            Taps.Add((Scene, ""));
            return $"tap {Spell(Anywhere())}";
        }

        var target = Pick();
        var path = target.Area.Node.Path;
        outlook.NoteTap(target);
        tapsOn[path] = tapsOn.GetValueOrDefault(path) + 1;
        Taps.Add((Scene, path));
        var hasStrayed = Scene != home || outlook.IsInStage(target, "PopUp_Setting", "PopUp_Answers");
        boredom = hasStrayed ? boredom + BoredomOfAStray : known.Add((path, player.Stage?.AdvtalkIndex)) ? 0 : boredom + 1;
        return $"tap {Spell(target.Point)}  # {path}";
    }

    private Aim Pick()
    {
        var appeals = outlook.Targets.ConvertAll(Appeal);
        var left = random.NextDouble() * appeals.Sum();
        return outlook.Targets[Math.Max(appeals.FindIndex(appeal => (left -= appeal) < 0), 0)];
    }

    // It is drawn to what it has not tried yet, and to a stage's own things more than to the menus that all stages share.
    private double Appeal(Aim aim) => aim.Area.Node switch
    {
        _ when outlook.IsTrimming(aim) => 0.01,
        _ when outlook.IsInStage(aim, "TalkWindow") => 1,
        { Tag: "ItemIcon" } => 0.15,
        _ when outlook.IsInStage(aim, "FileMenu") => 0.01,
        _ when outlook.IsInStage(aim, "Footer", "Reset") => 0.05,
        var node => 1 / Math.Sqrt(1 + tapsOn.GetValueOrDefault(node.Path)),
    };

    private void WaitForWayOn()
    {
        for (outlook.Look(); !outlook.LeadsOn; outlook.Look())
        {
            if (outlook.SecondsUnchanged > MinutesOfPatience * 60)
            {
                throw new PlayException(Invariant($"nothing has led on for {MinutesOfPatience} minutes; ")
                    + Obstacles.InReach(player.World));
            }

            // It only drums on the screen at first: a menu that it kept opening would hide that the game is stuck.
            Do(!player.Network.IsReachable ? "network on"
                : outlook.SecondsUnchanged > 1 || random.Next(5) > 0 ? Invariant($"wait {LookEvery}")
                : outlook.Targets.Count > 0 ? Touch()
                : $"tap {Spell(Anywhere())}");
        }
    }

    private Vector2 Anywhere() => Screen.Bounds.Min + Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private static string Spell(Vector2 point) => Invariant($"{point.X:0} {point.Y:0}");

    private void Do(string line)
    {
        output.WriteLine(line);
        lines++;
        foreach (var step in Walkthrough.Parse(line, "monkey"))
        {
            player.Perform(step.Where.Path == "monkey" ? step with { Where = step.Where with { Line = lines } } : step);
        }
    }
}
