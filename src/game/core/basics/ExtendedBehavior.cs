namespace Corvale.Game.Core;

/// <summary>A behaviour that can put off an action and switch the game's taps off and on.</summary>
public abstract class ExtendedBehavior : Behaviour
{
    private const string MainCameraTag = "MainCamera";

    /// <summary>Runs the action once after some game seconds, unless the object has been hidden or destroyed by then.</summary>
    public void Wait(float seconds, Action action) => Run(WaitThen(seconds, action));

    /// <summary>Blocks every tap. It is not counted: one <see cref="TapOK"/> undoes any number of these.</summary>
    public void TapNG() => World.Tagged(MainCameraTag).Get<Camera>().TakesInput = false;

    public void TapOK() => World.Tagged(MainCameraTag).Get<Camera>().TakesInput = true;

    private static IEnumerable<Delay> WaitThen(float seconds, Action action)
    {
        yield return Delay.Seconds(seconds);
        action();
    }
}
