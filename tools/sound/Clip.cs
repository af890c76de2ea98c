namespace Corvale.Sound;

/// <summary>Interleaved samples at the mixer's rate, and whether they are made to loop.</summary>
internal sealed record Clip(float[] Samples, int Channels, bool Loops = false)
{
    public const int Rate = 48000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    public float[] Mono() => [.. Samples.Chunk(Channels).Select(frame => frame.Average())];

    /// <summary>A loop of exactly this length: whatever rings on past the end is laid over the start.</summary>
    public Clip FoldedAt(double seconds)
    {
        float[] loop = new float[Frames(seconds) * Channels];
        for (int i = 0; i < Samples.Length; i++)
            loop[i % loop.Length] += Samples[i];
        return this with { Samples = loop, Loops = true };
    }

    /// <summary>Without the inaudible end.</summary>
    public Clip Trimmed()
    {
        double floor = Samples.Max(Math.Abs) * FromDecibels(-54);
        int last = Array.FindLastIndex(Samples, sample => Math.Abs(sample) >= floor);
        return this with { Samples = Samples[..((last / Channels + 1) * Channels)] };
    }

    /// <summary>Brings the loudest <paramref name="window"/> seconds to a level, with no peak over the ceiling.</summary>
    public void Level(double decibels, double window, double ceiling)
    {
        // Past 3 dB of limiting a sound loses its attack, so a very spiky one is left quieter instead.
        double gain = Math.Min(FromDecibels(decibels) / Loudest(window), ceiling * FromDecibels(3) / Samples.Max(Math.Abs));
        double[] gains = [.. Samples.Select(sample => Math.Min(gain, ceiling / Math.Abs(sample)))];
        double release = gain / (0.2 * Rate * Channels), attack = gain / (0.01 * Rate * Channels);
        for (int i = 1; i < gains.Length; i++)
            gains[i] = Math.Min(gains[i], gains[i - 1] + release);
        for (int i = gains.Length - 2; i >= 0; i--)
            gains[i] = Math.Min(gains[i], gains[i + 1] + attack);
        for (int i = 0; i < gains.Length; i++)
            Samples[i] *= (float)gains[i];
    }

    public override string ToString() =>
        $"{(double)Samples.Length / Channels / Rate,7:0.00} s, peak {20 * Math.Log10(Samples.Max(Math.Abs)),5:0.0} dB";

    private double Loudest(double window)
    {
        int width = Frames(window) * Channels;
        double energy = 0, most = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            double leaving = i >= width ? Samples[i - width] : 0;
            energy += (double)Samples[i] * Samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / width);
    }
}
