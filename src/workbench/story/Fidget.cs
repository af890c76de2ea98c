using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>
/// Follows a walkthrough as a player does who is not sure of herself. She leaves every close-up and opens it again, both
/// when she comes to it and when she is done with it, and before she uses an item she tries the others there.
/// </summary>
internal sealed class Fidget(Player player, List<Step> steps)
{
    private const string Tray = "FileMenu/";

    private string opener = "";

    private bool IsSearching => player.IsPlaying && player.Stage is { bSearchMenuOpen: true, bTalkingFlg: false };

    private Node? CloseUp => player.IsPlaying ? player.Stage?.goBgZm.OrNull() : null;

    private Node? Picture => CloseUp ?? player.Stage?.goBackground;

    public void Perform(int index)
    {
        var (step, target) = (steps[index], TargetOf(index));
        if (target.StartsWith(Tray + StageBase.ItemPrefix, StringComparison.Ordinal) && IsInView(TargetOf(index + 1)))
        {
            Aside(step, "trying the other items", () => TryOthers(index));
        }

        var before = CloseUp;
        player.Perform(step);
        if (before is null && CloseUp is not null && IsPartOf(player.Stage!.goBackground, target))
        {
            opener = target;
            Aside(step, "leaving and coming back", LeaveAndReturn);
        }
        else if (target.Split('/')[^1] == PartTap.CloseId && TargetOf(index + 1).Length > 0)
        {
            Aside(step, "another look", LookAgain);
        }
    }

    private string TargetOf(int index) => steps.ElementAtOrDefault(index)?.Text.Split(' ') is ["tap", var name] ? name : "";

    private bool IsPartOf(Node? picture, string target) =>
        picture.Exists() && target.Length > 0 && player.Named(target).Any(part => part.IsWithin(picture));

    private bool IsInView(string target) => IsSearching && IsPartOf(Picture, target);

    private void Aside(Step step, string what, Action fidget) =>
        player.Perform(step with { Text = $"{step.Text} ({what})", Perform = _ => fidget() });

    private void LeaveAndReturn()
    {
        if (Leave())
        {
            Tap(opener);
        }
    }

    private void LookAgain()
    {
        Settle();
        if (IsSearching && CloseUp is null && player.CanTap(opener))
        {
            Tap(opener);
            Leave();
        }
    }

    private bool Leave()
    {
        Settle();
        var close = IsSearching ? CloseUp?.FindChild(PartTap.CloseId) : null;
        if (close is { IsActive: true })
        {
            player.Tap(close);
        }

        return close is not null && !close.Exists();
    }

    // Not those that the walkthrough goes on to use in the same picture: a row of slots takes its pieces in any order.
    private void TryOthers(int index)
    {
        Settle();
        var right = Enumerable.Range(index, steps.Count - index).Where(i => IsInView(TargetOf(i + 1))).Select(TargetOf).ToList();
        foreach (var item in player.Stage!.listStrItem.Where(item => !right.Contains(Tray + item)).ToList())
        {
            if (!player.Stage.Item_SelectCheck(item))
            {
                player.Tap(Tray + item);
            }

            Tap(TargetOf(index + 1));
            player.Play($"expect holds {item}");
        }
    }

    private void Tap(string name)
    {
        player.Tap(name);
        Settle();
        if (player.Stage is { bTalkingFlg: true })
        {
            new Reader(player).Read();
        }
    }

    private void Settle() => player.WaitUntil(() => player.World.Input.Reaches(Layer.Interface), () => "input stays off");
}
