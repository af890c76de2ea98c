/*
 * On creation, a button looks its place up in the stage's BackgroundData to fill in its caption
 * and glimpse; a tap passes that same place to moveView.
 */
namespace Corvale.Game.Story;

/// <summary>A button of the Move menu. Its own name says which place it shows and leads to.</summary>
public sealed class MoveButton : Behaviour, IClickHandler
{
    public const string Prefix = "button_floor_";

    public required Sprite Glimpse { get; init; }

    public required Label Caption { get; init; }

    /// <summary>
    /// "button_floor_bg_idol1(Clone)" gives "bg_idol1", the key of column 0 in BackgroundData.
    /// </summary>
    private string Place => Node.Name.Replace(Template.CopySuffix, "")[Prefix.Length..];

    private static StageBase Stage => StageScripts.Playing<StageBase>();

    void IClickHandler.OnClick() => Stage.moveView(Place);

    protected override void OnCreate()
    {
        var places = Stage.BackgroundData;
        var row = CSVMethod._GetIndex_Row(places, Place, 0);
        // Without a row, the caption and glimpse stay as they were, and the tap still works.
        if (row < 0)
        {
            World.Report($"\"BackgroundData\" has no row for the Move menu's \"{Place}\"");
            return;
        }

        Caption.Text = places[row, 1];
        Glimpse.Picture = AbdlManager.Instance.Load_Texture("bg", $"Bg/{places[row, 2]}");
    }
}
