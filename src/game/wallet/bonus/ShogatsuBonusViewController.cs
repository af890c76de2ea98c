namespace Corvale.Game.Wallet;

/// <summary>The New Year's gift, claimed once with a stamp. Nothing in the game opens it.</summary>
public sealed class ShogatsuBonusViewController : BonusCalendar
{
    private const int Claimable = 1;
    private const int Claimed = 2;

    public required Template oShogatsuBonusCellPrefabsRef { get; init; }

    public required Sprite[] Slots { get; init; }

    /// <summary>Told true when the view was left from the result panel.</summary>
    public Action<bool>? OnClose { get; set; }

    protected override Template Cell => oShogatsuBonusCellPrefabsRef;

    protected override string TextTable => "GiftBonus";

    protected override string IconPrefix => "bornus";

    private Node Background => oMainView.Child("Sprite_BG");

    private TapArea ClaimButton => Background.Child<TapArea>("Button");

    public void SetBonus(int day)
    {
        Background.Shown = true;
        LayOut(GlobalData.mShogatsuBonus, Slots, day);
        Open(oMainView);
        AudioManager.instance._Play("pera");
        CloseWith(Background.Child<TapArea>("Button_Close"), () => OnClose?.Invoke(false));
        CloseWith(oResultView.Child<TapArea>("Button_Close"), () => OnClose?.Invoke(true));

        var claimable = Save.GetInt(PPKey.IsGetWhiteDayAnd15kDLBonus) == Claimable;
        TodaysStamp.Shown = Background.Child("Label_Completed").Shown = !claimable;
        (ClaimButton.Node.Shown, ClaimButton.Clicked) = (claimable, Claim);
    }

    private void Claim()
    {
        AudioManager.instance._Play(AudioName.Button);
        TodaysReward.Grant();
        Save.SetInt(PPKey.IsGetWhiteDayAnd15kDLBonus, Claimed, autosave: true);

        // Once the stamp has landed, the same button leads on to the result.
        Disarm(ClaimButton);
        ClaimButton.Node.Child<Label>("Label").Text = "OK";
        StampToday("login", ClaimButton);
    }
}
