namespace Corvale.Engine;

/// <summary>The side from which a partly filled sprite grows.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Shows a picture, if it has one, stretched to its size. A picture with slice borders keeps its corners.</summary>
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

    /// <summary>Setting it shows that picture of the <see cref="Sheet"/>, or none for an empty name.</summary>
    public string PictureName
    {
        get => Picture?.Name ?? "";
        set => Picture = value.Length == 0
            ? null
            : (Sheet ?? throw new ContentException($"\"{Node.Path}\" has no sheet to take \"{value}\" from")).Get(value);
    }

    /// <summary>Draws the picture where it lies in its file: a portrait's body, face and lids then line up.</summary>
    public bool InPlace { get; set => Change(ref field, value); }

    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillFrom FillFrom { get; set => Change(ref field, value); }

    /// <summary>Mirrors the picture within its bounds. A negative scale would mirror the object's children too.</summary>
    public bool FlipX { get; set => Change(ref field, value); }

    public bool FlipY { get; set => Change(ref field, value); }

    public override Rect Bounds => InPlace && Picture is { } picture ? picture.Bounds : base.Bounds;

    internal override Rect Reach
    {
        get
        {
            if (Picture is null)
            {
                return default;
            }

            // Slices keep their size when the picture shrinks, and so does what hangs over their edge.
            var bounds = Bounds;
            var stretch = Vector2.Max(bounds.Size / Vector2.Max(Picture.Size, Vector2.One), Vector2.One);
            return Rect.Around(bounds.Centre, bounds.Size + 2 * Picture.Overhang * stretch);
        }
    }

    internal Rect FilledBounds
    {
        get
        {
            var (min, max) = Bounds;
            var filled = (max - min) * Fill;
            return FillFrom switch
            {
                FillFrom.Left => new Rect(min, max with { X = min.X + filled.X }),
                FillFrom.Right => new Rect(min with { X = max.X - filled.X }, max),
                FillFrom.Bottom => new Rect(min, max with { Y = min.Y + filled.Y }),
                _ => new Rect(min with { Y = max.Y - filled.Y }, max),
            };
        }
    }

    protected override Vector2 NaturalSize => Picture?.Size ?? Vector2.Zero;
}
