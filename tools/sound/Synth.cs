/*
 * Builds single-channel sample arrays from a layer's settings, one value per frame. Tone and Noise
 * each hand a per-sample function to Shape, which sets the length and applies the envelope. Those
 * functions keep their phase or filter memory in captured variables, so Shape must call them once
 * per sample, in time order. Strike works apart from Shape, because each of its partials dies away
 * at its own speed.
 */
namespace Corvale.Sound;

/// <summary>The plain layers of a recipe: tones, bands of noise and struck things.</summary>
internal static class Synth
{
    /// <summary>How each material rings: its partials' frequency ratios and strengths.</summary>
    private static readonly Dictionary<string, (double Ratio, double Strength)[]> Materials = new()
    {
        ["wood"] = [(1, 1), (1.58, 0.5), (2.45, 0.4), (3.9, 0.2), (5.6, 0.08)],
        ["brass"] = [(1, 0.8), (1.47, 1), (2.09, 0.7), (2.56, 0.6), (3.41, 0.4), (4.73, 0.3), (6.2, 0.15)],
        ["bell"] = [(1, 1), (1.003, 0.4), (2, 0.3), (2.76, 0.3), (4.07, 0.1), (5.4, 0.08)],
        ["glass"] = [(1, 1), (2.32, 0.5), (4.25, 0.25), (6.63, 0.1)],
    };

    public static float[] Tone(Settings layer, double detune)
    {
        var hz = layer.Glide("hz");
        // Staying under 1 keeps the divisor below above zero. The wave peaks at 1 / (1 - bright²),
        // so 0.95 gives about 10, not 1.
        double bright = layer.Number("bright", 0, 0, 0.95), phase = 0;
        return Shape(layer, progress =>
        {
            // Adding up phase step by step keeps the wave unbroken while the pitch glides.
            phase += Math.Tau * hz(progress) * detune / Clip.Rate;
            // The sum of all harmonics, each `bright` times as strong as the one below.
            return Math.Sin(phase) / (1 - 2 * bright * Math.Cos(phase) + bright * bright);
        });
    }

    public static float[] Noise(Settings layer, double detune, Random chance)
    {
        var hz = layer.Glide("hz");
        double damping = 1 / layer.Number("q", 1, 0.3, 100), low = 0, band = 0, smooth = 0;
        return Shape(layer, progress =>
        {
            // A state-variable band-pass, then a gentle low-pass that takes off the hiss.
            double g = Math.Tan(Math.PI * Math.Min(hz(progress) * detune / Clip.Rate, 0.45));
            // Uses both filter memories from the previous sample, so it must come before their
            // updates.
            double passed = (band + g * (chance.NextDouble() - 0.5 - low)) / (1 + g * (g + damping));
            band = 2 * passed - band;
            low += 2 * g * passed;
            // From g = 0.25 upwards the factor is 1 and this low-pass changes nothing.
            return smooth += Math.Min(1, 4 * g) * (passed - smooth);
        });
    }

    public static float[] Strike(string material, Settings layer, double detune, Random chance)
    {
        double hz = layer.Number("hz", 440, 20, 12000) * detune, length = layer.Number("len", 0.2, 0.005, 30);
        float[] sound = new float[Clip.Frames(length)];
        // Drops partials too high to keep: glass at 3000 Hz loses 6.63 (19890 Hz) but keeps 4.25
        // (12750 Hz).
        foreach (var (ratio, strength) in Materials[material].Where(partial => partial.Ratio * hz < 16000))
        {
            // The partial of ratio 1 ends near e^-7, about 0.001; one of ratio 4 would reach
            // e^-14.
            double phase = chance.NextDouble() * Math.Tau, decay = 7 * Math.Sqrt(ratio) / sound.Length;
            for (int i = 0; i < sound.Length; i++)
            {
                // A random phase rarely starts at zero, so a 30-sample ramp prevents a click.
                double onset = Math.Min(1, i / 30.0);
                double wave = Math.Sin(phase + Math.Tau * hz * ratio * i / Clip.Rate);
                sound[i] += (float)(strength * onset * Math.Exp(-decay * i) * wave);
            }
        }
        return sound;
    }

    /// <summary>The value at a progress from 0 to 1 along evenly spaced points.</summary>
    public static double Along(double[] points, double progress)
    {
        double place = progress * (points.Length - 1);
        int index = (int)place;
        // Points 100, 200, 400 at 0.75 give place 1.5, hence 300. At progress 1 the last point
        // stands in for its missing neighbour.
        return double.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], place - index);
    }

    /// <summary>Gives a wave its length, its rise and fall, and its flutter.</summary>
    private static float[] Shape(Settings layer, Func<double, double> wave)
    {
        double length = layer.Number("len", 0.2, 0.005, 60), rise = layer.Number("rise", 0.002, 0.0005, length);
        // The bounds keep rise and hold together within the length.
        double hold = layer.Number("hold", 0, 0, length - rise), flutter = layer.Number("flutter", 0, 0, 200);
        double curve = layer.Number("curve", 3, 0.5, 10);
        float[] sound = new float[Clip.Frames(length)];
        for (int i = 0; i < sound.Length; i++)
        {
            double time = (double)i / Clip.Rate;
            // With length 1, rise 0.1, hold 0.4 and curve 3, the level at 0.75 is (0.25 / 0.5)³ =
            // 0.125; during the hold the quotient exceeds 1 and is cut to 1.
            double envelope = time < rise
                ? Math.Sin(time / rise * Math.PI / 2)
                : Math.Pow(Math.Min(1, (length - time) / (length - rise - hold)), curve);
            // Swings unevenly between 0.3 and 1; a flutter of 0 gives exactly 1.
            double beat = 0.65 + 0.35 * Math.Cos(Math.Tau * flutter * time + Math.Sin(flutter * time * 1.7));
            sound[i] = (float)(wave(time / length) * envelope * beat);
        }
        return sound;
    }
}
