/*
 * Decides at the start of the scene whether the carousel appears, and shows it when asked. OnStart
 * makes the draw, builds the cells and sets isShow; showAds does nothing unless that flag is set,
 * so it must come after OnStart. Views and taps are both reported to analytics.
 */
using System.Globalization;

namespace Corvale.Game.Online;

/// <summary>The carousel that the hub shows once a day, if all its pictures have arrived and chance wills it.</summary>
public sealed class AdsScrollViewController : Carousel
{
    private const string AnalyticsEvent = "TorvikAd";

    private bool isShow;
    private string strImageName = "";

    public void showAds()
    {
        if (isShow)
        {
            SetVelkoAnalytics(AnalyticsEvent, $"showTorvikAd_{strImageName}", 1);
            Node.Child("GameObject").Shown = true;
            StartPaging();
        }
    }

    protected override void OnStart()
    {
        var ads = TorvikAdsManagerController.Instance;
        // The pattern also turns away an empty list. HasAllPictures must hold, because the lookup
        // passed to Build throws on a missing name.
        if (ads.ArrayScrollAds is [.., var last] && ads.HasAllPictures && IsDrawn(last.Frequency))
        {
            (isShow, strImageName) = (true, last.Image);
            mIndicatorActive = World.Content.Picture("Home/Rewards#cm_point2");
            mIndicatorDeactive = World.Content.Picture("Home/Rewards#cm_point1");
            Build(ads.ArrayScrollAds, name => ads.oDictTexture[name]);
        }
    }

    protected override void Tapped(ScrollAd entry) => SetVelkoAnalytics(AnalyticsEvent, $"clickTorvikAd_{entry.Image}", 1);

    /// <summary>
    /// With "4" the carousel appears when the pick from 0 is 0. "0" and "1" skip the draw and
    /// succeed; an empty text, a sign or a space fails to parse and hides it.
    /// </summary>
    private bool IsDrawn(string usefrequency) =>
        int.TryParse(usefrequency, NumberStyles.None, CultureInfo.InvariantCulture, out var oneIn)
        && (oneIn <= 1 || World.Chance.Pick(0, oneIn) == 0);
}
