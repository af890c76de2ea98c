namespace Corvale.Game.Wallet;

/// <summary>A new half day has begun while the machine was open; the way to it leads through the title.</summary>
public sealed class PopUp_GachaRefresh : MessagePopup
{
    public void ShowDialog() => Open("Gacha_Refresh", "Gacha_Refresh", infoColumn: 2);

    protected override void Btn_Yes_Click()
    {
        if (TakeClick())
        {
            Accept();
            DestroyPopup();
            SceneLoadManager.Instance.LoadScene_Title();
        }
    }
}
