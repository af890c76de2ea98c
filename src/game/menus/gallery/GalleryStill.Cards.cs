namespace Corvale.Game.Menus;

// The house's notices and the ledger's entries, below the stills. The story gives them; they are never sold.
public sealed partial class GalleryStill
{
    private const string NoCard = "button_gallary_archive_nocard";

    // The tallest that a card's thumbnail stands; the notices and the ledger entries differ a little in shape.
    private const float CardHeight = 180;

    /// <summary>The heading of the cards, and the parent of their thumbnails, which are named for the cards.</summary>
    public required Node Cards { get; init; }

    public void click_Btn_CardThumbnail(int number)
    {
        Audio._Play(AudioName.Button);
        GC_StillManager.StillManager_Active(true);
        GC_StillManager.OpenCard(CardName(number));
        TextData_SetLabel("StillManager_Gallery/UI/Label_TapChange", "");
        oButtonNextStill.Clicked = null;
    }

    private static string CardName(int number) => $"Archive-{number}";

    private void RefreshCards()
    {
        var got = Save.GetString(PPKey.Archive_Card);
        var list = Cards.Child("List");
        foreach (var (index, thumbnail) in list.Children.Index())
        {
            SetCard(thumbnail, index < got.Length && got[index] == '1');
        }

        // The section begins half a row below the last row of stills, however many there are.
        var grid = Thumbnails.Get<Grid>();
        var rows = (goStill_Thumbnail.Count + grid.Columns - 1) / grid.Columns;
        Cards.Y = Thumbnails.Y - ((rows - 0.5f) * grid.Cell.Y);
    }

    private void SetCard(Node thumbnail, bool got)
    {
        var sprite = thumbnail.Get<Sprite>();
        sprite.Picture = got ? Am_archive.CardPicture(thumbnail.Name) : Thumbnail(NoCard);
        var size = sprite.Picture!.Size;
        sprite.Size = size * (CardHeight / size.Y);
        sprite.Color = Color.White with { A = got ? byte.MaxValue : (byte)130 };
        thumbnail.Child("Frame").Get<Sprite>().Size = sprite.Size + new Vector2(14);
        thumbnail.Get<TapArea>().Enabled = got;
        TextData_SetLabel(thumbnail, "Title", got ? CsvData_Get(2, thumbnail.Name, 1) : "");
    }
}
