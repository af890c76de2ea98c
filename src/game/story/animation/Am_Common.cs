/*
 * Runs one named clip forwards or backwards behind the input blocker, and calls Evcallbacks from
 * whichever of the clip's two events comes last in that direction.
 */
namespace Corvale.Game.Story;

/// <summary>Plays one clip either way, and tells its listeners when it has got there.</summary>
public sealed class Am_Common : AnimationManager
{
    public string strAnimationName { get; init; } = "";

    public void PlayAnimation_Forward() => Play(reverse: false);

    public void PlayAnimation_Reverse() => Play(reverse: true);

    public override void Animation_Init()
    {
        base.Animation_Init();
        if (PlayReverse)
        {
            Evcallbacks?.Invoke();
        }
    }

    public override void Animation_Finished()
    {
        base.Animation_Finished();
        if (!PlayReverse)
        {
            Evcallbacks?.Invoke();
        }
    }

    private void Play(bool reverse)
    {
        // With an empty name nothing plays, so the blocker is not raised and Evcallbacks is not
        // called.
        if (strAnimationName.Length > 0)
        {
            PlayBlocking(strAnimationName, reverse);
        }
    }
}
