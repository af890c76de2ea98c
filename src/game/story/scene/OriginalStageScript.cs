namespace Corvale.Game.Story;

/// <summary>Plays a stage from its talk table alone.</summary>
public sealed class OriginalStageScript : StageBase;
