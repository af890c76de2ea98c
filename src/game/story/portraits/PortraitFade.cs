/*
 * Plays a named clip over a portrait: CharacterInstanceManager_Am sets its speed, readies it with
 * InitAnimation_STOP, copies the old face to the effect layer, and only then lets it go with
 * InitAnimation_PLAY.
 */
namespace Corvale.Game.Story;

/// <summary>A portrait's clip, which can be made ready at its start and let go later.</summary>
public abstract class PortraitFade : AnimationManager
{
    public abstract string PlayAmName { get; init; }

    public virtual void StartAnimation()
    {
        if (PlayAmName.Length > 0)
        {
            PlayAnimation(PlayAmName);
        }
    }

    public virtual void InitAnimation_STOP() => PlayAnimation(PlayAmName, play: false);

    public virtual void InitAnimation_PLAY() => PlayAndStopAm(PlayAmName, play: true);

    public void AnimationSkip()
    {
        // ResetFaceEffect calls this at every change of body too, when there may be no clip
        // running to skip.
        if (AnimationisPlaying())
        {
            PlayAnimation(PlayAmName, skip: true);
        }
    }

    public void AnimationSpeedChange(float speed) => DefaultAnimationSpeed = speed;
}

public sealed class Am_FaceCrossFade : PortraitFade
{
    public override string PlayAmName { get; init; } = "Am_FaceCrossFade";
}

public sealed class Am_FullBodyFade : PortraitFade
{
    public override string PlayAmName { get; init; } = "Am_FullBodyFade";
}
