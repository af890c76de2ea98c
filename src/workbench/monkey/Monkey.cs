using static System.FormattableString;

namespace Corvale.Workbench;

/// <summary>Taps at random. It writes a walkthrough and follows it, so what it prints repeats the run exactly.</summary>
internal sealed class Monkey(Player player, int seed, TextWriter output)
{
    private const float LongestLockout = 120;
    private const float LookEvery = 0.25f;

    private readonly Random random = new(seed);
    private int lines;

    /// <exception cref="PlayException">The game met a fault, or nothing could be tapped for two minutes.</exception>
    public void Run(string opening, int taps)
    {
        Do(opening);
        for (var tap = 0; tap < taps; tap++)
        {
            Do(Choose(WaitForTargets()));

            // Mostly in a hurry, since double taps and taps during a fade are where faults hide.
            if (random.Next(3) == 0)
            {
                Do(Invariant($"wait {random.Next(1, 15) / 10f}"));
            }
        }
    }

    private string Choose(List<Aim> targets)
    {
        var target = targets[random.Next(targets.Count)];
        return random.Next(100) switch
        {
            _ when player.World.WantsToQuit => "restart",
            < 50 when player.World.Input.Focus is not null =>
                $"type {random.GetString("abcXYZ0189-ねこ鍵", random.Next(1, 40))}",
            < 1 => Invariant($"leave {random.Next(1, 7200)}"),
            < 6 => $"drag {Spell(target.Point)} {Spell(Anywhere())}",
            < 12 => $"tap {Spell(Anywhere())}",
            _ => $"tap {Spell(target.Point)}  # {target.Area.Node.Path}",
        };
    }

    private List<Aim> WaitForTargets()
    {
        for (var waited = 0f; waited < LongestLockout; waited += LookEvery)
        {
            var targets = Aim.AtEverything(player.World).FindAll(aim => Listens(aim.Area));
            if (targets.Count > 0)
            {
                return targets;
            }

            Do(Invariant($"wait {LookEvery}"));
        }

        throw new PlayException($"nothing could be tapped for two minutes in the scene {player.World.Scenes.Current}");
    }

    // A fade or a dimmed backdrop only swallows taps, and a game that is stuck behind one is stuck.
    private static bool Listens(TapArea area) =>
        area is not { Clicked: null, Pressed: null, Dragged: null }
        || area.Node.Behaviours.Any(behaviour => behaviour is IClickHandler or IPressHandler or ScrollView);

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
