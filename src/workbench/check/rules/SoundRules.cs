namespace Corvale.Workbench;

/// <summary>What an ear would notice in a sound: one that is too loud for its kind, a loop that jumps, a tail cut off.</summary>
internal static class SoundRules
{
    /// <summary>The codec may overshoot the peak that a sound was rendered to by about half a decibel.</summary>
    private const float Overshoot = 1.12f;

    [Rule("sounds keep under the peak of their kind, and wrap or end without a click")]
    public static void SoundsKeepTheirPeakAndEnds(Inspection check) => check.Each(check.Files(".ogg"), file =>
    {
        var clip = check.Content.Sound(Path.ChangeExtension(file.Name, null));
        var samples = clip.Decode();
        var peak = samples.Max(Math.Abs);
        var ceiling = file.Path.StartsWith("Voice/", StringComparison.Ordinal) ? 0.26f
            : file.Path.Contains("/_music/", StringComparison.Ordinal) ? 0.48f
            : 0.35f;
        if (peak > ceiling * Overshoot)
        {
            check.Report(new SourceLine(file.Path), $"its peak is {peak:0.00}, over the {ceiling} of its kind");
        }

        var channels = clip.Channels;
        var usual = UsualStep(samples, channels);
        for (var channel = 0; channel < channels; channel++)
        {
            var (first, last) = (samples[channel], samples[^(channels - channel)]);
            if (clip.IsLoop && Math.Abs(first - last) > usual)
            {
                check.Report(new SourceLine(file.Path), $"it jumps by {Math.Abs(first - last):0.00} where it wraps");
            }
            else if (!clip.IsLoop && Math.Abs(last) > peak / 100)
            {
                check.Report(new SourceLine(file.Path), $"it stops at {last:0.00}, short of silence");
            }
        }
    });

    /// <summary>
    /// A step from one sample to the next that only the largest thousandth of them pass. One that large at a loop's wrap is
    /// heard as a click.
    /// </summary>
    private static float UsualStep(float[] samples, int channels)
    {
        const int Bins = 4096;
        var (counts, width) = (new int[Bins + 1], 2f / Bins);
        for (var index = channels; index < samples.Length; index++)
        {
            counts[Math.Min(Bins, (int)(Math.Abs(samples[index] - samples[index - channels]) / width))]++;
        }

        var (bin, above) = (Bins, 0);
        while (bin > 0 && (above += counts[bin]) < (samples.Length - channels) / 1000)
        {
            bin--;
        }

        return (bin + 1) * width;
    }
}
