namespace Corvale.Engine;

/// <summary>The side from which a partly filled sprite grows.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Shows a picture, stretched to its size; one that has slice borders keeps its corners. Without one it shows nothing.</summary>
public sealed class Sprite : Widget
{
    public Picture? Picture
    {
        get;
        set
        {
            Change(ref field, value);
            Sheet = value?.Sheet ?? Sheet;
        }
    }

    /// <summary>Where <see cref="PictureName"/> looks: the file of the last picture shown, unless it is set.</summary>
    public PictureSheet? Sheet { get; set; }

    /// <summary>The picture's name; setting it shows that picture of the <see cref="Sheet"/>, or none for an empty name.</summary>
    public string PictureName
    {
        get => Picture?.Name ?? "";
        set => Picture = value.Length == 0
            ? null
            : (Sheet ?? throw new ContentException($"\"{Node.Path}\" has no sheet to take \"{value}\" from")).Get(value);
    }

    /// <summary>Draws the picture where it lies in its file, not centred: a portrait's body, face and lids then line up.</summary>
    public bool InPlace { get; set => Change(ref field, value); }

    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillFrom FillFrom { get; set => Change(ref field, value); }

    public override Rect Bounds => InPlace && Picture is { } picture ? picture.Bounds : base.Bounds;

    protected override Vector2 NaturalSize => Picture?.Size ?? Vector2.Zero;
}
