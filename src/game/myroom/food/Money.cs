namespace Corvale.Game.MyRoom;

/// <summary>A coin that a food has dropped. It is the player's only if it is tapped in time.</summary>
public sealed class Money : RoomBehaviour
{
    private const float Lifetime = 20;
    private const float Rise = 70;
    private const float Drift = 30;

    public required PositionTween twpObj { get; init; }

    public void getMoney()
    {
        gcGame.generateParticle(Node.Position, gcGame.goCoinParticle);
        gcGame.updateHaveMoney(1);
        Node.Destroy();
    }

    protected override void OnStart()
    {
        Node.Depth = MyRoomMethod.DepthAt(Node.Y);
        twpObj.setTweenPos(Node.Position, Node.Position + new Vector2(0, Rise), 0.25f, moveObj);
        Wait(Lifetime, Node.Destroy);
    }

    private void moveObj()
    {
        var fRandomPos = World.Chance.Between(-Drift, Drift);
        twpObj.Ease = Ease.OutStrong;
        twpObj.Slide(Node.X, Node.X + fRandomPos, Node.Y, 0.3f);
    }
}
