namespace Corvale.Game.Wallet;

/// <summary>A gift that can be claimed once.</summary>
public abstract class GiftView : BonusView
{
    private bool isGetClick;

    public required Template oShogatsuBonusCellPrefabsRef { get; init; }

    /// <summary>Told true when the view was left from the result panel.</summary>
    public Action<bool>? OnClose { get; set; }

    protected override string TextTable => "GiftBonus";

    protected override string IconPrefix => "bornus";

    /// <summary>Offers the grid's first row while the saved int under the key is <paramref name="claimable"/>.</summary>
    protected void Offer(string[,] grid, string key, int claimable, int claimed)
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
        button.Shown = Save.GetInt(key) == claimable;
        oMainView.Child("Sprite_BG/Button_NoTap").Shown = !button.Shown;
        button.Get<TapArea>().Clicked = () => Claim(key, claimed);
    }

    private void Claim(string key, int claimed)
    {
        if (!isGetClick)
        {
            isGetClick = true;
            Reward.OfDay(mArrayObject[0]).Grant();
            Save.SetInt(key, claimed, autosave: true);
            AudioManager.instance._Play(AudioName.Button);
            ShowResultView();
        }
    }
}
