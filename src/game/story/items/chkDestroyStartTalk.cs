namespace Corvale.Game.Story;

/// <summary>Marks an item that lies in a room or close-up.</summary>
public sealed class chkDestroyStartTalk : Behaviour
{
    /// <summary>No examine talk follows its pick-up.</summary>
    public bool bNonTalk { get; init; }
}
