/*
 * Drives the two panels around the opening clip: the skip panel while it plays, the tap panel once
 * it has finished. Animation_Init and Animation_Finished switch between them through Offer, and
 * the final tap sends "EndOpening".
 */
namespace Corvale.Game.Menus;

/// <summary>Plays an opening that is a single clip, and then waits for a tap. Its scene's manager takes "EndOpening".</summary>
public sealed class Am_Opening : AnimationManager
{
    public string PlayAmName_0 { get; init; } = "Opening";

    public required Node SkipPanel { get; init; }

    public required Node TapPanel { get; init; }

    public void PlayOPAnimation() => PlayAnimation(PlayAmName_0);

    public void SetOpText(string[] texts)
    {
        // Zip stops at the shorter side, so surplus lines keep their text and surplus texts are
        // dropped.
        foreach (var (line, text) in Node.Child("Text").Children.Zip(texts))
        {
            line.Get<Label>().Text = text;
        }
    }

    public void DontSkipFlg() => SkipPanel.Shown = false;

    public void AnimationSkip()
    {
        // The panel doubles as the permission to skip, so after DontSkipFlg this does nothing.
        if (SkipPanel.Shown)
        {
            SkipPanel.Shown = false;
            PlayBlocking(PlayAmName_0, skip: true);
        }
    }

    public override void Animation_Init() => Offer(skip: true);

    public override void Animation_Finished() => Offer(skip: false);

    public void TapNextScrene()
    {
        TapPanel.Shown = false;
        RayBlock.instance.RayBlockActive(true);
        AudioManager.instance._SetData_SE("pin");
        AudioManager.instance._Play("pin");
        World.Tagged("SceneManager").Send("EndOpening");
    }

    private void Offer(bool skip)
    {
        // A clip played in reverse leaves panels and taps as they are.
        if (!PlayReverse)
        {
            (SkipPanel.Shown, TapPanel.Shown) = (skip, !skip);
            RayBlock.instance.RayBlockActive(false);
        }
    }
}
