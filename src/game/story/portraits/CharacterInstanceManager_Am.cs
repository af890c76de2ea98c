namespace Corvale.Game.Story;

/// <summary>A portrait whose face changes by a clip instead of tweens, and which never fades in as a whole.</summary>
public sealed class CharacterInstanceManager_Am : CharacterInstanceManager
{
    public required Am_FaceCrossFade GC_Am_FaceCrossFade { get; init; }

    /// <param name="seconds">Here the speed of the clip, not a time.</param>
    public override void ViewCharacter(int face, bool alphaEffect, float seconds)
    {
        ChangeBodyIfNew(alphaEffect);
        if (alphaEffect)
        {
            GC_Am_FaceCrossFade.AnimationSpeedChange(seconds);
            GC_Am_FaceCrossFade.InitAnimation_STOP();
            uitFaceEffect.Picture = uitFace.Picture;
            GC_Am_FaceCrossFade.InitAnimation_PLAY();
        }
        else
        {
            ResetFaceEffect();
        }

        uitFace.Picture = LoadFace(face);
        bCharacterChange = false;
    }

    protected override void ResetFaceEffect()
    {
        GC_Am_FaceCrossFade.AnimationSkip();
        uitFaceEffect.Picture = null;
    }
}
