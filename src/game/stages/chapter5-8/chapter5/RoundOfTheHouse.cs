namespace Corvale.Game.Stages;

/// <summary>A stage that is spent going from room to room downstairs.</summary>
public abstract class RoundOfTheHouse : StageBase
{
    protected const string Dining = "bg_dining";
    protected const string Lobby = "bg_lobby";
    protected const string Bar = "bg_bar";
    protected const string Kitchen = "bg_kitchen";

    protected override void vir_Start() => setMovePossible();

    protected virtual void setMovePossible() => AllowMovesTo(Dining, Lobby, Bar, Kitchen, strNowBg);

    protected void DressLobby() => Show("tap_bg_lobby_window", "tap_bg_lobby_floor", "tap_bg_lobby_door");

    /// <summary>Begins a talk as soon as the move's fade has cleared.</summary>
    protected void ArriveWith(string tag) => Run(scMoveAndTalk(tag));
}
