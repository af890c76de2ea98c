/*
 * Turns the say setting of a voice layer into mono samples. Parse makes a syllable of each word
 * between commas, and Say walks through them sample by sample, easing pitch, loudness, vowel and
 * breath towards the current syllable's targets. These values carry over from one syllable to the
 * next, which is what makes them glide. Hum then gives each sample from the phase and the two
 * resonances.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvale.Sound;

/// <summary>A wordless voice: a soft hum whose pitch and vowel glide from one syllable to the next.</summary>
internal static partial class Murmur
{
    /// <summary>The two resonances, in hertz, that tell each vowel; "m" is the closed mouth.</summary>
    private static readonly Dictionary<char, (double Low, double High)> Vowels = new()
    {
        ['a'] = (720, 1200),
        ['i'] = (310, 2150),
        ['u'] = (340, 1150),
        ['e'] = (480, 1850),
        ['o'] = (470, 830),
        ['m'] = (240, 700),
    };

    public static float[] Say(Settings layer, double detune, Random chance)
    {
        double hz = layer.Number("hz", 200, 50, 1200) * detune, mouth = layer.Number("mouth", 1, 0.5, 3);
        double pace = layer.Number("pace", 0.13, 0.04, 1), breath = layer.Number("breath", 0.1, 0, 1);
        double quaver = layer.Number("quaver", 0.15, 0, 2);
        List<Syllable> syllables = [.. layer.Text("say").Split(',').Select(text => Parse(text, layer.Place))];
        // The pace cancels out, so this silent tail lasts 0.08 s at any pace. It lets the loudness
        // ease away instead of breaking off.
        syllables.Add(syllables[^1] with { Beats = 0.08 / pace, Silent = true });

        List<float> sound = [];
        // The voice starts silent, closed and 1.5 semitones low, so it slides up into the first
        // syllable.
        double pitch = syllables[0].Pitch - 1.5, loud = 0, phase = 0, air = 0;
        var (low, high) = Vowels['m'];
        foreach (Syllable syllable in syllables)
        {
            int frames = Clip.Frames(pace * syllable.Beats);
            for (int i = 0; i < frames; i++)
            {
                bool closed = syllable.Parted && i < Clip.Frames(0.035);
                var vowel = Vowels[closed ? 'm' : syllable.Vowel];
                Ease(ref pitch, syllable.Pitch - 0.6 * i / frames, pace * 0.35);
                Ease(ref loud, syllable.Silent ? 0 : closed ? 0.2 : 1 - 0.45 * i / frames, 0.014);
                Ease(ref low, vowel.Low, pace * 0.2);
                Ease(ref high, vowel.High, pace * 0.2);
                Ease(ref air, chance.NextDouble() - 0.5, 0.0004);
                // Pitch is in semitones, so +12 doubles hz. The quaver sways it six times a
                // second.
                double now = hz * Math.Pow(2, (pitch + quaver * Math.Sin(Math.Tau * 6 * sound.Count / Clip.Rate)) / 12);
                // Summed up rather than worked out from the time, so that a gliding pitch leaves
                // no jump in the wave.
                phase += Math.Tau * now / Clip.Rate;
                sound.Add((float)(loud * Hum(phase, now, low * mouth, high * mouth) * (1 + 6 * breath * air)));
            }
        }
        return [.. sound];
    }

    private static double Hum(double phase, double hz, double low, double high)
    {
        static double Near(double frequency, double centre, double width) =>
            1 / (1 + Math.Pow((frequency - centre) / width, 2));

        double sum = 0.5 * Math.Sin(phase);
        for (int harmonic = 1; harmonic <= 24; harmonic++)
        {
            // A harmonic right on a resonance counts in full, and one a whole width away, such as
            // 130 Hz from low, counts half.
            double strength = 2 * Near(harmonic * hz, low, 130) + 1.2 * Near(harmonic * hz, high, 190);
            sum += strength * Math.Sin(phase * harmonic) / harmonic;
        }
        return sum;
    }

    /// <summary>
    /// Each sample closes 1/(seconds * Rate) of the gap, so a steady target is about 63% reached
    /// after that many seconds. At 0.014 s a step is 1/672 of what is left.
    /// </summary>
    private static void Ease(ref double value, double target, double seconds) =>
        value += (target - value) / (seconds * Clip.Rate);

    private static Syllable Parse(string text, Place place)
    {
        if (text == "_")
            return new Syllable('m', 0, 1, Parted: false, Silent: true);
        if (SyllablePattern().Match(text) is not { Success: true, Groups: var parts })
            throw place.Fault($"\"{text}\" is no syllable; write it like na+2~");
        // For na+2~ the parts give a closed start, the vowel a, two semitones up and two beats.
        // Without a number the pitch is 0.
        int pitch = parts[3].Success ? int.Parse(parts[3].Value, CultureInfo.InvariantCulture) : 0;
        return new Syllable(parts[2].Value[0], pitch, 1 + parts[4].Length, parts[1].Success, Silent: false);
    }

    [GeneratedRegex(@"^(n)?([aiueom])([+-]\d\d?)?(~*)$")]
    private static partial Regex SyllablePattern();

    private sealed record Syllable(char Vowel, int Pitch, double Beats, bool Parted, bool Silent);
}
