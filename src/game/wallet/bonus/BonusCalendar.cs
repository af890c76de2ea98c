namespace Corvale.Game.Wallet;

/// <summary>A stamp card, with a slot for each day.</summary>
public abstract class BonusCalendar : BonusView
{
    private const int FallingDepth = 7;
    private const int LandedDepth = 5;

    private int today;
    private Node todaysCell = null!;

    protected abstract Template Cell { get; }

    protected Reward TodaysReward => Reward.OfDay(mArrayObject[today]);

    protected Node TodaysStamp => todaysCell.Child("Sprite_Get");

    /// <summary>Fills the slots and the result panel, and stamps the days gone by. An unknown day counts as the first.</summary>
    protected void LayOut(string[,] grid, Sprite[] slots, int currentLoginDay, string resultLead = "")
    {
        mArrayObject = CSVReader.ReadFromArray(grid);
        today = Math.Max(mArrayObject.FindIndex(row => Reward.Amount(row, "day") == currentLoginDay), 0);
        foreach (var (slot, row) in slots.Zip(mArrayObject))
        {
            var cell = Dress(slot, Cell, row);
            cell.Child("Sprite_Get").Shown = Reward.Amount(row, "day") < currentLoginDay;
            todaysCell = slot == slots[today] ? cell : todaysCell;
        }

        todaysCell.Child("Today").Shown = true;
        FillResult(Cell, mArrayObject[today], resultLead);
    }

    /// <summary>Brings the stamp down on today. Only then does the button lead on to the result.</summary>
    protected void StampToday(string landingSound, TapArea okButton) => Wait(0.5f, () =>
    {
        var stamp = TodaysStamp.Child("Sprite");
        stamp.Depth = FallingDepth;
        TodaysStamp.Shown = true;
        stamp.TweenScale(new Vector2(5), Vector2.One, Landed, 0.45f, Ease.In);

        void Landed()
        {
            AudioManager.instance._Play(landingSound);
            stamp.Depth = LandedDepth;
            okButton.Clicked = ShowResultView;
            okButton.Node.Alpha = 1;
            Ripple(stamp);
        }
    });

    /// <summary>Dims the button and makes it do nothing.</summary>
    protected static void Disarm(TapArea button) => (button.Clicked, button.Node.Alpha) = (null, 0.45f);

    private static void Ripple(Node stamp)
    {
        var copy = stamp.Parent!.AddChild("Ripple");
        (copy.Angle, copy.Depth) = (stamp.Angle, LandedDepth);
        copy.Add(new Sprite { Picture = stamp.Get<Sprite>().Picture });
        copy.TweenScale(Vector2.One, new Vector2(2), onFinish: null, 0.5f);
        copy.Play(new AlphaTween { From = 1, To = 0, Duration = 0.5f, Finished = copy.Destroy });
    }
}

/// <summary>One of the cards of seven days that the hub opens on a new game day.</summary>
public abstract class DailyCalendar : BonusCalendar
{
    public required Template oLoginBonusCellPrefabsRef { get; init; }

    protected override Template Cell => oLoginBonusCellPrefabsRef;

    protected override string TextTable => "LoginBonus";

    protected override string IconPrefix => "loginbornus";

    /// <summary>Unlike the one-time bonuses, these name tickets before bells.</summary>
    protected override (int First, int Second) Placeholders(Reward reward) =>
        reward is { Coins: 0, Tickets: not 0 } ? (reward.Tickets, reward.Bells) : base.Placeholders(reward);
}
