namespace Corvale.Game.Story;

/// <summary>Swings an offset from -<see cref="range"/> to +<see cref="range"/>, for a clip or script to apply.</summary>
public sealed class TweenShakePosition : Tween
{
    private Vector2 pos;

    public Vector2 range { get; set; } = new(0.5f);

    public Vector2 position { get => pos; set => pos = value; }

    public Vector2 value { get => pos; set => pos = value; }

    public static TweenShakePosition Begin(Node node, float duration, Vector2 range)
    {
        var tween = node.GetOrAdd<TweenShakePosition>();
        (tween.Duration, tween.Delay, tween.range) = (duration, 0, range);
        (tween.Ease, tween.Repeat, tween.Enabled) = (Ease.InOut, Repeat.PingPong, duration > 0);
        tween.Seek(duration > 0 ? 0 : 1);
        return tween;
    }

    public void SetStartToCurrentValue() => pos = Vector2.Zero;

    public void SetEndToCurrentValue() => pos = Vector2.Zero;

    public void SetCurrentValueToStart() => pos = Vector2.Zero;

    public void SetCurrentValueToEnd() => pos = Vector2.Zero;

    protected override void Apply(float amount) => pos = range * (2 * Swing(amount) - 1);

    // Lingers at either end and snaps through the middle: two mirrored cubics with slopes of 1 and 5.67.
    private static float Swing(float amount)
    {
        var t = 2 * Math.Min(amount, 1 - amount);
        var half = t * (0.5f + t * (-2.335f + t * 2.335f));
        return amount <= 0.5f ? half : 1 - half;
    }
}

/// <summary>Lets its object wander about the place where it stood.</summary>
public sealed class ShakeTween : Behaviour
{
    private Vector2 originPosition;

    /// <summary>In units of half the screen's height.</summary>
    public float shakeAmplitude { get; init; } = 0.3f;

    /// <summary>The seconds between two moves, and the length of each.</summary>
    public float shakeFrequency { get; init; } = 5;

    public void StartAnimation()
    {
        originPosition = Node.Position;
        NewRandomPosition();
        CallRepeatedly(shakeFrequency, shakeFrequency, NewRandomPosition);
    }

    private void NewRandomPosition()
    {
        var target = originPosition + World.Chance.InsideUnitCircle() * shakeAmplitude * Screen.PixelsPerUnit;
        CallLater(World.Chance.Between(0, shakeFrequency), () =>
        {
            Node.TryGet<PositionTween>()?.Remove();
            Node.Play(new PositionTween { From = Node.Position, To = target, Duration = shakeFrequency, Ease = Ease.InOut });
        });
    }
}

/// <summary>Sends its object round a named path for ever, facing the way it goes.</summary>
public sealed class TweenPathCtrl : Behaviour
{
    /// <summary>The seconds of one lap.</summary>
    public float time { get; init; } = 100;

    public string PathName { get; init; } = "Path1";

    protected override void OnStart() => Node.Add(new PathTween
    {
        Points = World.Named(PathName).Get<MotionPath>().Points,
        Duration = time,
        Repeat = Repeat.Loop,
        FacesForward = true,
    });
}
