namespace Corvale.Game.Wallet;

/// <summary>The one gift of a dated campaign.</summary>
public sealed class CampaignViewController : BonusView
{
    private const int Claimable = 1;
    private const int Claimed = 2;

    private bool isGetClick;

    public required Template oShogatsuBonusCellPrefabsRef { get; init; }

    /// <summary>Told true when the view was left from the result panel.</summary>
    public Action<bool>? OnClose { get; set; }

    protected override string TextTable => "SpecialBonus";

    protected override string IconPrefix => "bornus";

    /// <param name="key">The saved int that says whether the gift can be claimed.</param>
    /// <param name="grid">The gift is its first row.</param>
    public void SetBonus(string key, string[,] grid)
    {
        mArrayObject = CSVReader.ReadFromArray(grid);
        FillResult(oShogatsuBonusCellPrefabsRef, mArrayObject[0]);
        Dress(oMainView.Child<Sprite>("Sprite_BG/Gift"), oShogatsuBonusCellPrefabsRef, mArrayObject[0]);
        oMainView.Child("Sprite_BG").Shown = true;
        Open(oMainView);
        AudioManager.instance._Play("pera");
        CloseWith(oMainView.Child<TapArea>("Sprite_BG/Button_Close"), () => OnClose?.Invoke(false));
        CloseWith(oResultView.Child<TapArea>("Button_Close"), () => OnClose?.Invoke(true));

        var button = oMainView.Child("Sprite_BG/Button");
        button.Shown = Save.GetInt(key) == Claimable;
        oMainView.Child("Sprite_BG/Button_NoTap").Shown = !button.Shown;
        button.Get<TapArea>().Clicked = () => Claim(key);
    }

    private void Claim(string key)
    {
        if (!isGetClick)
        {
            isGetClick = true;
            Reward.OfDay(mArrayObject[0]).Grant();
            Save.SetInt(key, Claimed, autosave: true);
            AudioManager.instance._Play(AudioName.Button);
            ShowResultView();
        }
    }
}

/// <summary>Shows the button of the campaign's announcement while the campaign runs.</summary>
public sealed class activeCampain : Behaviour
{
    public void Announce() => World.Spawn("Bonus/KerrowView");

    protected override void OnStart() =>
        Node.Child("button_Kerrow").Shown |= PPManager.instance.GetBool(PPKey.iCPDuringTheEvent);
}
