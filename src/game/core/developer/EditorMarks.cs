namespace Corvale.Game.Core;

// Marks that tell the people who build scenes what an object or a field is for. None of them does anything in play.

public abstract class ExtendedMonoEditor : Behaviour;

public sealed class CreateStage : ExtendedMonoEditor;

public sealed class CreateBackground : Behaviour;

public sealed class CreateItem : Behaviour;

public sealed class CharacterInstanceDebug : Behaviour;

public sealed class MemoView : Behaviour;

public sealed class InitScene_AddScene : Behaviour;

public sealed class LabelCustomSetting : Behaviour;

public sealed class ButtonCustomSetting : Behaviour;

public sealed class MyDT : Behaviour;

public sealed class DevelopmentEvent : Behaviour;

public sealed class DevelopmentEvent2 : Behaviour;

public sealed class DevelopmentLabel : Behaviour;

public sealed class AppDebugManager : Behaviour;

public sealed class ToolsManager : Behaviour;

/// <summary>The object to look at first when a scene is edited.</summary>
public sealed class SceneStartSelectObject : Behaviour;

/// <summary>The point of a clip at which its talk is over.</summary>
public sealed class TalkEnd : Behaviour
{
    public void talkEnd() { }
}

/// <summary>The value is a choice among the layers.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerAttribute : Attribute;

/// <summary>The value is a range, both ends of which lie within these limits.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public float minLimit { get; } = minLimit;

    public float maxLimit { get; } = maxLimit;
}
