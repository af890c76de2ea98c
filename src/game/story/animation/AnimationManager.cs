namespace Corvale.Game.Story;

/// <summary>
/// Plays the clips of its object. Each clip calls <see cref="Animation_Init"/> at its start and
/// <see cref="Animation_Finished"/> at its end, and whichever comes last lowers the input blocker.
/// </summary>
public abstract class AnimationManager : ExtendedMonoBehaviour
{
    /// <summary>1 is the clip's own tempo.</summary>
    public float DefaultAnimationSpeed { get; set; } = 1;

    public ClipPlayer Am { get => field ??= Node.Get<ClipPlayer>(); init; }

    /// <summary>The last clip was played backwards.</summary>
    protected bool PlayReverse { get; private set; }

    public bool AnimationisPlaying() => Am.IsPlaying;

    public virtual void Animation_Init()
    {
        if (PlayReverse)
        {
            RayBlock.instance.RayBlockActive(false);
        }
    }

    public virtual void Animation_Finished()
    {
        if (!PlayReverse)
        {
            RayBlock.instance.RayBlockActive(false);
        }
    }

    public virtual void Call_SendMessage(Node? target, string method)
    {
        if (target.Exists() && method.Length > 0)
        {
            target.Send(method);
        }
    }

    /// <param name="skip">Starts at the end that the clip would reach in that direction.</param>
    /// <param name="play">False leaves the clip waiting for <see cref="PlayAndStopAm"/>.</param>
    protected void PlayAnimation(string clip, bool reverse = false, bool skip = false, bool play = true)
    {
        PlayReverse = reverse;
        Am.Play(clip, from: reverse == skip ? 0 : Am[clip].Length, Speed(play));
    }

    /// <summary>Plays a clip with the input blocker raised until its last event.</summary>
    protected void PlayBlocking(string clip, bool reverse = false, bool skip = false)
    {
        RayBlock.instance.RayBlockActive(true);
        PlayAnimation(clip, reverse, skip);
    }

    /// <summary>Holds the clip where it is, or lets it go on in the direction that it was played.</summary>
    protected void PlayAndStopAm(string clip, bool play) => Am[clip].Speed = Speed(play);

    protected float AnimationTime(string clip, float scale) => Am[clip].Length * scale;

    private float Speed(bool play) => !play ? 0 : PlayReverse ? -DefaultAnimationSpeed : DefaultAnimationSpeed;
}
