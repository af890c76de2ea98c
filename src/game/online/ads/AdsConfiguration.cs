using System.Globalization;
using System.Text.Json;
using static Corvale.Game.Online.TorvikAdsManagerController;

namespace Corvale.Game.Online;

/// <summary>One cell of a carousel.</summary>
/// <param name="Image">The plain name of a picture beside the configuration.</param>
/// <param name="Frequency">The carousel is built on one visit in so many. The last entry's counts.</param>
public sealed record ScrollAd(string Image, string LinkAndroid, string LinkIos, string Frequency);

/// <summary>What to promote, and how to weigh the video services. The text may come from any server.</summary>
public sealed record AdsConfiguration(IReadOnlyList<ScrollAd> ScrollAds, IReadOnlyDictionary<MovieAdsEnum, int> MovieAds)
{
    private const int MaxScrollAds = 16;
    private const int MaxWeight = 1_000_000;

    /// <summary>Null unless the whole text is a sound configuration.</summary>
    public static AdsConfiguration? Parse(string? text) =>
        Read(text, root => new AdsConfiguration(ReadScrollAds(root), ReadMovieAds(root)));

    /// <summary>The same for a text that lists nothing but cells.</summary>
    public static IReadOnlyList<ScrollAd>? ParseScrollAds(string? text) => Read(text, ReadScrollAds);

    private static T? Read<T>(string? text, Func<JsonElement, T> read) where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return read(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            World.Current.Device.Log($"An ads configuration was refused: {error.Message}");
            return null;
        }
    }

    private static List<ScrollAd> ReadScrollAds(JsonElement root)
    {
        List<ScrollAd> ads =
        [
            .. from entry in root.GetProperty(nameof(ScrollAds)).EnumerateArray()
               select new ScrollAd(
                   Text(entry, "image"), Text(entry, "linkAndroid"), Text(entry, "linkIos"), Text(entry, "frequency")),
        ];
        return ads.Count <= MaxScrollAds && ads.TrueForAll(ad => IsPlainFileName(ad.Image))
            ? ads
            : throw new JsonException($"there may be {MaxScrollAds} pictures, each with a plain file name");
    }

    private static OrderedDictionary<MovieAdsEnum, int> ReadMovieAds(JsonElement root)
    {
        var weights = new OrderedDictionary<MovieAdsEnum, int>();
        foreach (var entry in root.GetProperty(nameof(MovieAds)).EnumerateArray())
        {
            if (Text(entry, "Type") is ("VelkoAds" or "Ovrin") and var type)
            {
                weights[type == "Ovrin" ? MovieAdsEnum.OvrinAds : MovieAdsEnum.VelkoAds] =
                    int.TryParse(Text(entry, "Percentage"), CultureInfo.InvariantCulture, out var weight)
                    && weight is >= 0 and <= MaxWeight
                        ? weight
                        : throw new JsonException($"the percentage of {type} is no weight");
            }
        }

        return weights;
    }

    private static string Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var value) ? value.GetString() ?? "" : "";

    private static bool IsPlainFileName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');
}
