namespace Corvale.Game.Wallet;

/// <summary>Says how many coins are lacking for a purchase.</summary>
public sealed class PopUp_DontEnoughCoin : MessagePopup
{
    private const string Row = "DontEnoughCoin";

    public void ViewDialog(string missing)
    {
        Open(Row, Row, infoColumn: 2);
        TextData_SetLabel(InfoLabel, CsvData_Get(0, Row, 2).Replace("%C", missing));
    }
}
