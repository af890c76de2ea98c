namespace Corvale.Engine;

/// <summary>A behaviour that bears on the picture, so that switching it on or off asks for a new frame.</summary>
public abstract class Visual : Behaviour;
