namespace Corvale.Game.Core;

/// <summary>A developer's list of all stages, opened at the one in play.</summary>
public sealed class DebugPopUp_StageSelect : MessagePopup
{
    public required ScrollView GC_SelectUIScrollview { get; init; }

    public required Table Rows { get; init; }

    public required Template Row { get; init; }

    public void ViewDialog()
    {
        var playing = StageDataManager.SavedStage(PPKey.Playing_CsvName);
        var title = Node.Child<Label>(TitleLabel);
        title.Text = title.Text.Replace("%S", playing.Length > 0 ? playing : "無し");
        Play_OpenPopupAnimation();

        // A view cannot tell where its rows are while it is scaled to nothing.
        TwS_Sprite_Popup?.Finished = () => MoveTargetStage("");
    }

    /// <summary>Scrolls to a stage; with an empty id, to the one in play.</summary>
    public void MoveTargetStage(string stage)
    {
        stage = stage.Length > 0 ? stage : StageDataManager.SavedStage(PPKey.Playing_CsvName);
        if (Rows.Node.FindChild($"Stg_{stage}") is { } row)
        {
            GC_SelectUIScrollview.Reveal(row);
        }
    }

    protected override void OnStart()
    {
        foreach (var stage in StageDataManager.AllStages)
        {
            AddRow(stage);
        }

        Rows.Arrange();
    }

    private void AddRow(string stage)
    {
        var row = Row.Spawn(Rows.Node);
        row.Name = $"Stg_{stage}";
        row.Get<Label>().Text = $"{stage}　{StageDataManager.instance.GetStageName(stage)}";
    }
}
