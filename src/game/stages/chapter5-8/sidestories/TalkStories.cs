namespace Corvale.Game.Stages;

// The side stories that their talk tables tell alone.

public sealed class SS3 : StageBase;
