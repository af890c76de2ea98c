namespace Corvale.Game.Online;

/// <summary>Plays the promotion film over the whole screen, until it ends or is touched.</summary>
public sealed class MovieManager : Behaviour
{
    /// <summary>A template with a tap area and a clip that plays by itself. An extension in its name is ignored.</summary>
    public string MovePath { get; set; } = "Move/PV.mp4";

    public void PlayMove()
    {
        var film = World.Spawn(Path.ChangeExtension(MovePath, null), Node);
        film.Get<TapArea>().Clicked = film.Destroy;
    }

    protected override void OnStart() => PlayMove();
}
