/*
 * Finds the carousel by name when its object starts and hooks its close area, whose tap plays the
 * cancel sound and destroys the whole carousel.
 */
namespace Corvale.Game.Core;

/// <summary>Wires the close button of the cross-promotion carousel.</summary>
public sealed class btnSet : Behaviour
{
    protected override void OnStart() => SetupButton();

    private void SetupButton()
    {
        var goAdsScrollView = World.Named("AdsScrollView");
        goAdsScrollView.Child<TapArea>("GameObject/close").Clicked += () =>
        {
            AudioManager.instance._Play(AudioName.Cancel);
            goAdsScrollView.Destroy();
        };
    }
}
