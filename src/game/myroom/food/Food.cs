namespace Corvale.Game.MyRoom;

/// <summary>One food on the floor. It comes out of a puff of smoke.</summary>
public sealed class Food : RoomBehaviour, IClickHandler
{
    private const float DepthOffset = 53;

    /// <summary>1 for N, 2 for R, 3 for SR.</summary>
    public required int iFoodType { get; init; }

    public required SpriteAnimation uisaSmoke { get; init; }

    public required Sprite uisFood { get; init; }

    /// <summary>Throbs while the food waits for the cat.</summary>
    public required ScaleTween twsObj { get; init; }

    /// <summary>It faces a point drawn between this and the next.</summary>
    public float fXPosMin { get; init; } = -250;

    public float fXPosMax { get; init; } = 250;

    private TapArea bcObj => Node.Get<TapArea>();

    public void OnClick() => gcGame.setFoodEat(this);

    public void setTapStart()
    {
        twsObj.Restart();
        bcObj.Enabled = false;
    }

    public void setTapReset()
    {
        endTapScale();
        bcObj.Enabled = true;
    }

    public void screenFood() => uisaSmoke.Node.Shown = false;

    protected override void OnStart()
    {
        uisFood.FlipX = World.Chance.Between(fXPosMin, fXPosMax) > Node.X;
        Node.Depth = MyRoomMethod.DepthAt(Node.Y + DepthOffset);
    }

    private void endTapScale()
    {
        twsObj.Rewind();
        twsObj.Enabled = false;
    }
}
