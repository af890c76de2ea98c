namespace Corvale.Game.Story;

// Marks that tell the people who build stages what an object is for. They do nothing in play.

public sealed class CharacterInstanceDebug : Behaviour;

public sealed class MemoView : Behaviour;

public sealed class CreateBackground : Behaviour;

public sealed class CreateItem : Behaviour;

public abstract class ExtendedMonoEditor : Behaviour;

public sealed class CreateStage : ExtendedMonoEditor;

/// <summary>Marks the point of a clip at which its talk is over.</summary>
public sealed class TalkEnd : Behaviour
{
    public void talkEnd() { }
}
