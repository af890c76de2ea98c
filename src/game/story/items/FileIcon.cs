namespace Corvale.Game.Story;

/// <summary>The icon of an item or a character. Its own name says which.</summary>
public sealed class FileIcon : Behaviour
{
    public required Sprite Image { get; init; }

    protected override void OnCreate()
    {
        var name = Node.Name.Replace(Template.CopySuffix, "");
        Node.Tag = ItemManager.IsCharacter(name) ? "CharaIcon" : "ItemIcon";
        Image.Picture = ItemManager.PictureOf(name);
    }
}
