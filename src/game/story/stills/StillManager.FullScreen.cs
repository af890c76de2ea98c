/*
 * Covers the scrolling still with a spawned copy of its two pictures, which takes one tap and then
 * fades out over the still and is destroyed.
 */
namespace Corvale.Game.Story;

public partial class StillManager
{
    private Node? goFullScreenStill;

    private Node goFrontBottom => Node.Child("Front");

    /// <summary>Shows the whole of the still, with nothing else on the screen.</summary>
    public void openFullScreen()
    {
        goScrollStill.Shown = false;
        goFullScreenStill = World.Spawn("Common/FullScreenStill", goFrontBottom);
        goFullScreenStill.Child<Sprite>("Img1").Picture = uitImgScrollBase.Picture;
        goFullScreenStill.Child<Sprite>("Img2").Picture = uitScrollImg2.Picture;

        var tap = goFullScreenStill.Get<TapArea>();
        tap.Clicked = () =>
        {
            // Cleared first, since the copy stays up while it fades and a second tap would start
            // another close.
            tap.Clicked = null;
            Run(scCloseFullScreen());
        };
    }

    public IEnumerable<Delay> scCloseFullScreen()
    {
        goFullScreenStill?.Get<AlphaTween>().PlayReverse();
        yield return Delay.Seconds(0.1f);
        // Back 0.1 seconds into the fade, so the still is there beneath the copy, which goes at
        // 0.1 + 0.9 = 1 second.
        goScrollStill.Shown = true;
        yield return Delay.Seconds(0.9f);
        goFullScreenStill?.Destroy();
        goFullScreenStill = null;
    }
}
