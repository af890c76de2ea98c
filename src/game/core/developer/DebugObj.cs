namespace Corvale.Game.Core;

/// <summary>Hides its object from players. A developer takes it off, or shows the object from code.</summary>
public sealed class DebugObj : Behaviour
{
    protected override void OnCreate() => Node.Shown = false;
}
