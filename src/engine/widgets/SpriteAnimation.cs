namespace Corvale.Engine;

/// <summary>
/// Shows one after another the pictures of its sprite's sheet whose names begin with <see cref="Prefix"/>, in the order
/// of the file. It plays from the start; while it is disabled, the sprite may be given any picture.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    private Picture[] frames = [];
    private (PictureSheet? Sheet, string Prefix)? framesOf;
    private double position;

    public string Prefix { get; set; } = "";

    public float FramesPerSecond { get; set; } = 12;

    /// <summary>If not, it stops on the last frame.</summary>
    public bool Loops { get; set; } = true;

    public bool IsPlaying { get; set; } = true;

    public Action? Finished { get; set; }

    private Sprite Sprite => field ??= Node.Get<Sprite>();

    /// <summary>Shows the first frame at once and plays from there, enabling the animation if it was not.</summary>
    public void Restart() => RestartAt(frame: 0);

    public void RestartAt(int frame)
    {
        (position, IsPlaying, Enabled) = (frame, true, true);
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        position += World.Time.Delta * FramesPerSecond;
        Show();
        if (!Loops && position >= frames.Length)
        {
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    private void Show()
    {
        if (framesOf != (Sprite.Sheet, Prefix))
        {
            CollectFrames(Sprite.Sheet);
        }

        if (frames.Length == 0)
        {
            return;
        }

        var (frame, shown) = (FrameAt(position), Sprite.Picture);
        Sprite.Picture = frames[frame];

        // The next frame's pixels are made while this one is shown, so that the animation does not wait for them.
        if (shown != frames[frame] || position == 0)
        {
            World.State<UpcomingPictures>().Add(frames[FrameAt(frame + 1)]);
        }
    }

    private int FrameAt(double position) =>
        Loops ? (int)(position % frames.Length) : Math.Min((int)position, frames.Length - 1);

    private void CollectFrames(PictureSheet? sheet)
    {
        framesOf = (sheet, Prefix);
        frames = sheet is null
            ? []
            : [.. sheet.PictureNames.Where(name => name.StartsWith(Prefix, StringComparison.Ordinal)).Select(sheet.Get)];
        if (sheet is not null && frames.Length == 0)
        {
            World.Report($"\"{Node.Path}\" finds no frames named \"{Prefix}…\" in {sheet.Name}");
        }
    }
}
