namespace Corvale.Game.Story;

/// <summary>Keeps a person who is drawn in a room from being seen twice: their figure gives way to their portrait.</summary>
public sealed class RoomFigures : Behaviour
{
    /// <summary>Figures that stand just behind the portrait's place, and would peer over anybody's shoulders.</summary>
    private static readonly string[] InTheWay = ["bg_station_atori", "bg_station_bussinessman", "bg_station_grandfather"];

    private SM_Game? scene;
    private string portrait = "";
    private Sprite[] hidden = [];

    protected override void OnStart() => scene = World.FindTagged(GlobalData.Tag_SceneManager)?.TryGet<SM_Game>();

    protected override void OnLateUpdate()
    {
        var shown = scene is { goCharacterPosition.Shown: true } ? scene.C_CharacterManager.PictureName : "";
        if (shown == portrait)
        {
            return;
        }

        portrait = shown;
        Array.ForEach(hidden, sprite => sprite.Enabled = true);
        hidden = shown.Length == 0 ? [] : [.. FiguresOf(shown[(shown.LastIndexOf('_') + 1)..])];
        Array.ForEach(hidden, sprite => sprite.Enabled = false);
    }

    private IEnumerable<Sprite> FiguresOf(string person) =>
        from part in Node.AllBelow<ArtPart>()
        let room = part.Source.Sheet.Name["Bg/".Length..]
        where part.Node.Name.StartsWith($"{room}_{person}", StringComparison.Ordinal) || InTheWay.Contains(part.Node.Name)
        from sprite in part.Node.AllBelow<Sprite>()
        select sprite;
}
