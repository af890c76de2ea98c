/*
 * Spawns a cell and a dot for each entry, and turns the page on a timer. A subclass sets the two
 * indicator pictures, calls Build once and then StartPaging. Timer and finger both move the row
 * through PageCentring, whose Centred callback leads to Indicate, so currentScreenNum and the dots
 * follow either one.
 */
namespace Corvale.Game.Online;

/// <summary>A row of promotions that turns its own pages, with a dot for each.</summary>
public abstract class Carousel : ExtendedMonoBehaviour
{
    private const float distanceBetweenIndicators = 10;
    private const float populationRate = 5;

    private readonly List<Sprite> indicators = [];
    private int currentScreenNum;

    public required Node go_Grid { get; init; }

    public required Template adsItemPrefabRef { get; init; }

    public required Template indicatorPrefabRef { get; init; }

    public required Node positionIndicatorsParent { get; init; }

    protected Picture? mIndicatorActive { get; set; }

    protected Picture? mIndicatorDeactive { get; set; }

    private PageCentring center => go_Grid.Get<PageCentring>();

    /// <summary>
    /// Build adds one dot per cell, so the dots also count the pages.
    /// </summary>
    private int maxScreens => indicators.Count;

    /// <summary>Runs before a tapped cell's link is opened.</summary>
    protected virtual void Tapped(ScrollAd entry) { }

    protected void Build(IReadOnlyList<ScrollAd> entries, Func<string, Picture?> pictureNamed)
    {
        foreach (var (index, entry) in entries.Index())
        {
            var cell = adsItemPrefabRef.Spawn(go_Grid);
            var ad = cell.Add(new AdsObject(entry, index));
            cell.Get<Sprite>().Picture = pictureNamed(entry.Image);
            // Handlers run in the order they were added, so Tapped reports before the link opens.
            cell.Get<TapArea>().Clicked = () => Tapped(entry);
            cell.Get<TapArea>().Clicked += ad.Open;
            center.Follow(cell.Get<TapArea>());

            var dot = indicatorPrefabRef.Spawn(positionIndicatorsParent);
            // The halving is in whole numbers: five dots run from -20 to 20, four from -20 to 10.
            dot.X = (index - entries.Count / 2) * distanceBetweenIndicators;
            indicators.Add(dot.Get<Sprite>());
        }

        go_Grid.Get<Grid>().Arrange();
        center.Centred = cell => Indicate(cell.Get<AdsObject>().tag);
        // Nothing has been centred yet, so the first dot is lit by hand. The indicator pictures
        // must be set by now.
        Indicate(0);
    }

    protected void StartPaging() => CallRepeatedly(populationRate, populationRate, TurnPage);

    private void TurnPage()
    {
        // Zero pages would make the remainder below divide by zero. A turn that falls due while a
        // finger holds the row is dropped, not postponed.
        if (maxScreens > 0 && !center.IsHeld)
        {
            // The last page wraps to the first: with five pages, (4 + 1) % 5 is 0.
            center.CenterOn((currentScreenNum + 1) % maxScreens);
        }
    }

    private void Indicate(int page)
    {
        currentScreenNum = page;
        foreach (var (index, dot) in indicators.Index())
        {
            dot.Picture = index == page ? mIndicatorActive : mIndicatorDeactive;
        }
    }
}
