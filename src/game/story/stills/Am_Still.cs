namespace Corvale.Game.Story;

/// <summary>Plays the clips with which a still opens or pans.</summary>
public sealed class Am_Still : AnimationManager
{
    public void Play_OpenStill(string clip) => PlayAnimation(clip);

    public void Stop_OpenStill()
    {
        // A clip that is cut short never reaches the event that lowers the blocker.
        if (AnimationisPlaying())
        {
            RayBlock.instance.RayBlockActive(false);
            TapOK();
        }

        Am.Stop();
    }
}
