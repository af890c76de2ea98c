namespace Corvale.Game.Menus;

/// <summary>For developers: the stages that have answers. No button of the game leads here.</summary>
public sealed class PopUp_PleaseDeleteWhenRelease : Behaviour
{
    public required Template oCell { get; init; }

    public required Table oTable { get; init; }

    public Action<string>? CallBack { get; set; }

    public Action? CloseCallBack { get; set; }

    public void Btn_Close_Click() => CloseCallBack?.Invoke();

    protected override void OnStart()
    {
        foreach (var stage in MyExtensions.LoadCSVToListDictionary("StageAnswer").Select(row => row["StageTag"]).Distinct())
        {
            oTable.AddRow(oCell, stage, () => CallBack?.Invoke(stage));
        }

        oTable.ShowFromTop();
    }
}
