namespace Corvale.Engine;

/// <summary>While its object is shown, no press reaches anything on either layer.</summary>
public sealed class Blocker : Behaviour
{
    protected override void OnActivate() => World.Input.Blockers.Add(this);

    protected override void OnDeactivate() => World.Input.Blockers.Remove(this);
}
