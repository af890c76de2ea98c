/*
 * Holds what the reward popups share: dressing slots, wording the result, opening panels with a
 * scale tween and closing the view. A derived class fills mArrayObject with its rows, and OnCreate
 * must have loaded mText before FillResult looks up a sentence. The picture name ties the steps
 * together: it is worked out from which amounts are not zero, and then selects the picture,
 * decides whether a cell shows amounts and serves as the key of the sentence.
 */
namespace Corvale.Game.Wallet;

/// <summary>A popup that pays a reward of one or two kinds, and then names it on a result panel.</summary>
public abstract class BonusView : ExtendedMonoBehaviour
{
    public required Node oMainView { get; init; }

    public required Node oResultView { get; init; }

    public required Sprite Result_Icon { get; init; }

    public required Label oLabelResultDetail { get; init; }

    /// <summary>Runs as the result panel opens.</summary>
    public Action? OnUpdateHeader { get; set; }

    protected static PPManager Save => PPManager.instance;

    protected abstract string TextTable { get; }

    /// <summary>With a number from 1 to 6 it names both a reward's picture and its sentence.</summary>
    protected abstract string IconPrefix { get; }

    protected Dictionary<string, string> mText { get; private set; } = [];

    protected List<Dictionary<string, string>> mArrayObject { get; set; } = [];

    protected override void OnCreate()
    {
        mText = MyExtensions.LoadCSVToDictionary(TextTable);
        SetupSound();
    }

    /// <summary>The amounts that a sentence has for "$" and "#". A reward of one kind has no second.</summary>
    protected virtual (int First, int Second) Placeholders(Reward reward) => reward switch
    {
        { Coins: not 0 } => (reward.Coins, reward.Tickets + reward.Bells),
        { Bells: not 0 } => (reward.Bells, reward.Tickets),
        _ => (reward.Tickets, 0),
    };

    /// <summary>Gives a slot the row's picture, and a cell with its day and amounts.</summary>
    protected Node Dress(Sprite slot, Template cellTemplate, Dictionary<string, string> row)
    {
        var cell = cellTemplate.Spawn(slot.Node);
        cell.Name = cell.Name.Replace("(Clone)", "");
        slot.PictureName = ConvertToImageString(row);
        FillTextToCell(cell, slot.PictureName, row);
        return cell;
    }

    protected void FillResult(Template cellTemplate, Dictionary<string, string> row, string lead = "")
    {
        // Dress comes first because it sets Result_Icon.PictureName, by which the next line finds
        // the sentence.
        Dress(Result_Icon, cellTemplate, row);
        oLabelResultDetail.Text = lead + ReplaceStringByDayAndReward(Result_Icon.PictureName, row);
    }

    protected static void Open(Node panel, Action? opened = null)
    {
        var tween = panel.Get<ScaleTween>();
        panel.Shown = true;
        // Assigned on each opening, so a null also drops the callback left by an earlier one.
        tween.Finished = opened;
        tween.Restart();
    }

    protected void ShowResultView()
    {
        // The main panel's visibility is the guard: a repeated tap finds it hidden, so the header
        // update and the sound are not run twice.
        if (oMainView.Shown)
        {
            OnUpdateHeader?.Invoke();
            oMainView.Shown = false;
            Open(oResultView, () => AudioManager.instance._Play("get"));
        }
    }

    /// <summary>Makes a button put the view away, and then tell the creator.</summary>
    protected void CloseWith(TapArea button, Action closed) => button.Clicked = () =>
    {
        AudioManager.instance._Play(AudioName.Cancel);
        Node.Destroy();
        closed();
    };

    private static void SetupSound() => AudioManager.instance._SetData_SE(["pera", "pin", "login", "get"]);

    private static void FillTextToCell(Node cell, string icon, Dictionary<string, string> row)
    {
        cell.Child<Label>("Label_Day").Text = row["day"];
        var reward = Reward.OfDay(row);
        // The order here is left to right. With 2 tickets and 300 coins the list is [2, 300], so
        // Label_Left gets 2 and Label_Right 300, while a single amount goes to Label. An empty
        // icon empties the list, and no label is shown.
        int[] amounts = [.. new[] { reward.Tickets, reward.Bells, reward.Coins }.Where(amount => amount != 0 && icon != "")];
        string[] labels = amounts.Length == 1 ? ["Label"] : ["Label_Left", "Label_Right"];
        foreach (var (label, amount) in labels.Zip(amounts))
        {
            cell.Child(label).Shown = true;
            cell.Child<Label>(label).Text = Reward.Spell(amount);
        }
    }

    private string ConvertToImageString(Dictionary<string, string> row)
    {
        var reward = Reward.OfDay(row);
        // No picture exists for three kinds at once: the row is logged, and the switch then yields
        // an empty name, as it does for a row that pays nothing.
        if (reward is (not 0, not 0, not 0))
        {
            World.Device.Log($"Wrong Data : {string.Join(", ", row)}");
        }

        // The patterns follow the record's order of tickets, coins, bells. A row with 1 ticket and
        // 50 coins matches the fourth arm, which ends the name in 4.
        return reward switch
        {
            (not 0, 0, 0) => $"{IconPrefix}1",
            (0, not 0, 0) => $"{IconPrefix}2",
            (0, 0, not 0) => $"{IconPrefix}3",
            (not 0, not 0, 0) => $"{IconPrefix}4",
            (not 0, 0, not 0) => $"{IconPrefix}5",
            (0, not 0, not 0) => $"{IconPrefix}6",
            _ => "",
        };
    }

    private string ReplaceStringByDayAndReward(string icon, Dictionary<string, string> row)
    {
        // For 50 coins and 1 ticket the base Placeholders gives (50, 1), so "$" becomes 50 and "#"
        // becomes 1, although the cell shows the ticket on the left.
        var (first, second) = Placeholders(Reward.OfDay(row));
        return icon.Length == 0
            ? ""
            : mText[icon].TextReplacement()
                .Replace("%", row["day"]).Replace("$", Reward.Spell(first)).Replace("#", Reward.Spell(second));
    }
}
