/*
 * Reads the banner's cells, dots and pictures from one bundle, then builds the row and starts
 * paging at once, with no draw.
 */
namespace Corvale.Game.Online;

/// <summary>The banner under the hub's header. Its cells come from a bundle.</summary>
public sealed class AdsScrollViewSmallController : Carousel
{
    private const string Bundle = "homebar";

    protected override void OnStart()
    {
        var text = AbdlManager.Instance.Load_TextAsset(Bundle, $"{Bundle}/HomeBarJson");
        // Null means the text was refused, and the banner is hidden. An empty list passes, and
        // leaves a row without pages.
        if (AdsConfiguration.ParseScrollAds(text) is not { } cells)
        {
            Node.Shown = false;
            return;
        }

        mIndicatorActive = Load("home_banner_active");
        mIndicatorDeactive = Load("home_banner_noactive");
        Build(cells, Load);
        StartPaging();
    }

    private static Picture? Load(string name) => AbdlManager.Instance.Load_Texture(Bundle, $"{Bundle}/{name}");
}
