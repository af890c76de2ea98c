using System.Globalization;

namespace Corvale.Sound;

/// <summary>The <c>key=value</c> words of one recipe line. Of two with the same key the later holds.</summary>
internal sealed class Settings
{
    private readonly Dictionary<string, string> values = [];
    private readonly HashSet<string> asked = [];

    public Settings(Place place, IEnumerable<string> words)
    {
        Place = place;
        foreach (string word in words)
        {
            if (word.Split('=', 2) is not [var key, { Length: > 0 } value])
                throw place.Fault($"expected key=value, found \"{word}\"");
            values[key] = value;
        }
    }

    public Place Place { get; }

    public string Text(string key) => Find(key) ?? throw Place.Fault($"{key}= is missing");

    public double Number(string key, double usual, double least, double most) =>
        Find(key) is { } text ? Parse(key, text, least, most) : usual;

    /// <summary>A frequency, or several joined by "&gt;" to glide through, as a function of progress from 0 to 1.</summary>
    public Func<double, double> Glide(string key)
    {
        double[] points = [.. Text(key).Split('>').Select(point => Math.Log(Parse(key, point, 10, 16000)))];
        return progress => Math.Exp(Synth.Along(points, progress));
    }

    /// <summary>Fails on a key that nothing has asked for, which is most likely misspelt.</summary>
    public void RefuseUnknown()
    {
        if (values.Keys.Except(asked).FirstOrDefault() is { } key)
            throw Place.Fault($"{key}= means nothing here");
    }

    public override string ToString() => string.Join(' ', values.Select(pair => $"{pair.Key}={pair.Value}"));

    private string? Find(string key)
    {
        asked.Add(key);
        return values.GetValueOrDefault(key);
    }

    private double Parse(string key, string text, double least, double most) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double value) && value >= least && value <= most
            ? value
            : throw Place.Fault($"{key} must be a number from {least} to {most}, not \"{text}\"");
}
