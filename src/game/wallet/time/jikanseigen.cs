namespace Corvale.Game.Wallet;

/// <summary>A time limit's gauge: drains the sprite of its object in a thousand steps.</summary>
public sealed class jikanseigen : Behaviour
{
    /// <summary>Seconds between steps.</summary>
    public float InterValQ { get; set; } = 0.1f;

    private Sprite uisObj => Node.Get<Sprite>();

    protected override void OnStart() => jikanseigenFunc();

    private void jikanseigenFunc()
    {
        uisObj.Fill -= 0.001f;
        CallLater(InterValQ, jikanseigenFunc);
    }
}
