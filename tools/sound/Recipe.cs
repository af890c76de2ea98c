/*
 * Renders one sound by adding its layers into a single buffer and then working on the whole. One
 * random generator is passed through AddLayer and Make, so the order of the layers and the number
 * of draws are part of the sound. Settings remember which keys were asked for, so RefuseUnknown
 * has to come after the last key is read.
 */
namespace Corvale.Sound;

/// <summary>An effect or a voice: layers mixed in mono, put in a room and brought to a level.</summary>
internal sealed class Recipe(string name, Settings whole) : Source(name, whole.Place)
{
    public List<(string Kind, Settings Settings)> Layers { get; } = [];

    protected override string Text => $"{whole}\n{string.Join('\n', Layers)}";

    public override Clip Render()
    {
        double level = whole.Number("level", -21, -60, -10);
        double room = whole.Number("room", 15, 0, 100);
        double loop = whole.Number("loop", 0, 0, 60);
        whole.RefuseUnknown();
        if (Layers.Count == 0)
            throw Place.Fault($"\"{Name}\" has no layers");

        // Seeded by the name, so that the same recipe always gives the same sound.
        var chance = new Random(Name.Aggregate(0, (seed, letter) => seed * 31 + letter));
        List<float> mix = [];
        foreach (var (kind, settings) in Layers)
            AddLayer(mix, kind, settings, chance);

        Clip clip = Studio.AddRoom(new Clip([.. mix], 1), room);
        // The room is added before this, so that its ring is also folded over the start of a loop.
        clip = loop > 0 ? clip.FoldedAt(loop) : clip.Trimmed();
        clip.Level(level, window: 0.1, Layers.Exists(layer => layer.Kind == "voice") ? VoiceCeiling : EffectCeiling);
        return clip;
    }

    private static void AddLayer(List<float> mix, string kind, Settings layer, Random chance)
    {
        double at = layer.Number("at", 0, 0, 60), gain = layer.Number("gain", 0, -60, 20);
        double times = layer.Number("times", 1, 1, 2000), every = layer.Number("every", 0.1, 0, 60);
        double scatter = layer.Number("scatter", 0, 0, 1), fade = layer.Number("fade", 0, -60, 60);
        for (int turn = 0; turn < times; turn++)
        {
            double Stray() => scatter * (chance.NextDouble() - 0.5);

            // At scatter 1 the pitch strays by up to half an octave either way, and the loudness
            // below by up to 6 dB.
            float[] sound = Make(kind, layer, Math.Pow(2, Stray()), chance);
            float peak = sound.Max(Math.Abs);
            // Written as a negation so that a peak that is not a number is refused as well, before
            // the division by it.
            if (!(peak > 1e-5))
                throw layer.Place.Fault("this layer makes no sound");
            // Each turn is scaled by its own peak, so gain 0 without scatter peaks at 1/8. With
            // fade=12 and times=4 the turns drop by 0, 3, 6 and 9 dB.
            double scale = Clip.FromDecibels(gain - fade * turn / times + 12 * Stray()) / peak / 8;
            // Max keeps a strayed first turn from starting before its layer does, which at 0 would
            // be a negative index.
            int start = Clip.Frames(at + every * Math.Max(0, turn + Stray()));
            mix.AddRange(new float[Math.Max(0, start + sound.Length - mix.Count)]);
            for (int i = 0; i < sound.Length; i++)
                mix[start + i] += (float)(sound[i] * scale);
        }
        layer.RefuseUnknown();
    }

    private static float[] Make(string kind, Settings layer, double detune, Random chance) => kind switch
    {
        "tone" => Synth.Tone(layer, detune),
        "noise" => Synth.Noise(layer, detune, chance),
        "wood" or "brass" or "bell" or "glass" => Synth.Strike(kind, layer, detune, chance),
        "voice" => Murmur.Say(layer, detune, chance),
        "notes" => Notes(layer),
        _ => throw layer.Place.Fault($"\"{kind}\" is no kind of layer"),
    };

    /// <summary>
    /// A note of length 1 lasts one beat: 0.1 s gives a tempo of 600. Faults are laid to the
    /// recipe's line, whatever line of this built score they come from.
    /// </summary>
    private static float[] Notes(Settings layer) => Studio.Perform(
        $"""
        X:1
        M:none
        L:1/4
        Q:1/4={60 / layer.Number("beat", 0.1, 0.02, 4):0}
        K:C
        %%MIDI program {layer.Number("program", 0, 0, 127):0}
        %%MIDI beat 90 90 90 1
        {layer.Text("abc")}

        """, _ => layer.Place).Mono();
}
