namespace Corvale.Game.Online;

/// <summary>The room's word that a share has been paid for.</summary>
public sealed class SharePresentGet : ExtendedMonoBehaviour
{
    public required Label uilIndex { get; init; }

    public required Label uilMainText { get; init; }

    protected override void OnStart()
    {
        var sCSVAry = LoadCSV("MyRoom", skipHeader: true);
        uilIndex.Text = CSVMethod._GetTextData_Row(sCSVAry, "LvUpSNSIndex", 1);
        uilMainText.Text = CSVMethod._GetTextData_Row(sCSVAry, "SharePresentGetCoin100", 1);
    }
}
