namespace Corvale.Game.Core;

/// <summary>
/// Marks what its scene may raise in front of a popup on purpose, as the header is raised to show what a popup spends
/// or gives. Nothing else is drawn in front of the topmost popup.
/// </summary>
public sealed class Foremost : Behaviour;
