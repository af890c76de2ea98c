namespace Corvale.Game.Story;

/// <summary>Plays its object's frames every few seconds, as a painted eye blinks.</summary>
public sealed class EyeBlink : Behaviour
{
    protected override void OnStart() => blinkEye();

    private void blinkEye()
    {
        Node.Get<SpriteAnimation>().Restart();
        CallLater(World.Chance.Between(1, 5), blinkEye);
    }
}

/// <summary>Plays its object's frames every two seconds, as water ripples.</summary>
public sealed class Minamo : Behaviour
{
    protected override void OnStart() => CallRepeatedly(0, 2, MinamoFunc);

    private void MinamoFunc() => Node.Get<SpriteAnimation>().Restart();
}
