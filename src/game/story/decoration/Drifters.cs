namespace Corvale.Game.Story;

/// <summary>Sends a sprite along its position tween again and again, each time on a slightly different way.</summary>
public abstract class Drifter : Behaviour
{
    public required PositionTween Twp { get; init; }

    protected float FromPositionX { get; private set; }

    protected float FromPositionY { get; private set; }

    protected float ToPositionX { get; private set; }

    protected float ToPositionY { get; private set; }

    /// <summary>For the tween to call when it has finished.</summary>
    public abstract void TweenPosSetEvent();

    protected override void OnCreate() =>
        (FromPositionX, FromPositionY, ToPositionX, ToPositionY) = (Twp.From.X, Twp.From.Y, Twp.To.X, Twp.To.Y);

    protected void Drift(Vector2 from, Vector2 to, int seconds)
    {
        (Twp.From, Twp.To, Twp.Duration) = (from, to, seconds);
        Twp.Restart();
    }
}

/// <summary>An ember that rises, each time at another place.</summary>
public sealed class FireMng : Drifter
{
    public override void TweenPosSetEvent() => RiseAt(World.Chance.Pick(-320, 320));

    protected override void OnStart() => RiseAt(World.Chance.Pick(-300, 300));

    private void RiseAt(float x) => Drift(new Vector2(x, FromPositionY), new Vector2(x, ToPositionY), World.Chance.Pick(5, 15));
}

/// <summary>A bank of fog that crosses the screen from either side, each time at another height.</summary>
public sealed class FogMng : Drifter
{
    public override void TweenPosSetEvent()
    {
        var y = World.Chance.Pick(-320, 300);
        Cross(FromPositionX, y, y);
    }

    protected override void OnStart() => Cross(World.Chance.Pick(-300, 300), FromPositionY, ToPositionY);

    private void Cross(float x, float fromY, float toY)
    {
        var side = World.Chance.Pick(1, 7) % 2 == 0 ? -1 : 1;
        Drift(new Vector2(side * x, fromY), new Vector2(ToPositionX, toY), World.Chance.Pick(15, 20));
    }
}
