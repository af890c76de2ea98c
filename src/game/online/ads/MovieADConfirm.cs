namespace Corvale.Game.Online;

/// <summary>Fills in the question that the cat's room asks before a video.</summary>
public sealed class MovieADConfirm : ExtendedMonoBehaviour
{
    public required Label uilIndex { get; init; }

    public required Label uilMainText { get; init; }

    protected override void OnStart()
    {
        var sCSVAry = LoadCSV("MyRoom", skipHeader: true);
        uilIndex.Text = CSVMethod._GetTextData_Row(sCSVAry, "MovieADConfirmIndex", 1);
        uilMainText.Text = CSVMethod._GetTextData_Row(sCSVAry, "MovieADConfirmMain", 1);
    }
}
