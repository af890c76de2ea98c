namespace Corvale.Game.Story;

/// <summary>A portrait for many faces in quick succession: its two face layers take turns, each new face above the last.</summary>
public sealed class CharacterInstanceManager_2 : CharacterInstanceManager
{
    private const int TopDepth = 84;

    /// <summary>The face-effect layer takes the next face.</summary>
    private bool FadeSwitch;

    public override void ViewCharacter(int face, bool alphaEffect, float seconds)
    {
        FadeSwitch &= !bCharacterChange;
        ChangeBodyIfNew(alphaEffect);
        var (incoming, outgoing) = FadeSwitch ? (twaFaceEffect, twaFace) : (twaFace, twaFaceEffect);

        if (alphaEffect && !bCharacterChange)
        {
            (incoming.Node.Depth, outgoing.Node.Depth) = (TopDepth, TopDepth - 1);
            CrossFade(incoming, seconds / 1.5f, outgoing, seconds);
            FadeSwitch = !FadeSwitch;
        }
        else
        {
            ResetFaceEffect();
            incoming.Enabled = false;
            incoming.Node.Alpha = 1;

            // The next face must go to the other layer, or there would be nothing to fade from.
            FadeSwitch = incoming == twaFace;
        }

        incoming.Node.Get<Sprite>().Picture = LoadFace(face);
    }

    protected override void ResetFaceEffect() => uitFace.Picture = uitFaceEffect.Picture = null;
}
