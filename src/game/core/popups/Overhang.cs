namespace Corvale.Game.Core;

/// <summary>
/// Marks a part of a popup that is drawn to stand out over the edge of its frame, as a crest or a corner button is.
/// Everything else of a popup keeps within its frame.
/// </summary>
public sealed class Overhang : Behaviour;
