namespace Corvale.Engine.Tests;

public class MixerTests
{
    // All at half of full scale: half a second of 440 Hz in mono, four seconds that rise from 200 to 1000 Hz on the left,
    // and three seconds of 440 Hz in mono that are made to loop.
    private static readonly ContentLibrary Content = new([Fixture("short"), Fixture("long"), Fixture("bed")]);

    private readonly Mixer mixer = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sounds_end_loop_and_seek_alike_heard_or_unheard(bool heard)
    {
        mixer.HasListener = heard;
        var music = mixer.CreateSource(Content.Sound("Audio/long"));
        var effect = mixer.CreateSource();
        (music.Loop, music.Position, effect.Loop) = (true, 3.5f, true);
        music.Play();
        effect.PlayOneShot(Content.Sound("Audio/short"));

        Pass(0.4f);
        Assert.True(effect.IsPlaying);
        Pass(0.2f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0.1f, music.Position, 0.001f);

        (music.Loop, music.Pitch, music.Position) = (false, 2, 3);
        Pass(0.4f);
        Assert.True(music.IsPlaying);
        Pass(0.2f);
        Assert.False(music.IsPlaying);

        void Pass(float seconds)
        {
            mixer.Advance(seconds);
            Render(heard ? seconds : 0);
        }
    }

    [Fact]
    public void Pitch_and_volume_shape_what_is_heard_and_a_stop_silences_it()
    {
        var source = mixer.CreateSource(Content.Sound("Audio/short"));
        (source.Pitch, source.Volume, source.Loop) = (1.5f, 0.5f, true);
        source.Play();

        var left = Render(1);
        Assert.InRange(Cycles(left), 657, 663);
        Assert.Equal(0.25f, left.Max(), 0.03f);

        source.Stop();
        Assert.All(Render(0.1f)[480..], sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Streamed_music_loops_without_a_gap(bool asASoundCardAsks)
    {
        var card = new Mixer { HasListener = asASoundCardAsks, Workers = asASoundCardAsks ? Workers.Threads : Workers.None };
        var source = card.CreateSource(Content.Sound("Audio/long"));
        source.Loop = true;
        source.Play();

        // A card asks for a little at a time, and the decoder for the next time round is readied on a thread meanwhile.
        // On threads the sound begins once its decoder is ready, so what is heard is counted from its first sample.
        var heard = new List<float>();
        int Start() => heard.FindIndex(sample => sample != 0);
        while (Start() is var begun && (begun < 0 || heard.Count < begun + 5 * 48_000) && heard.Count < 60 * 48_000)
        {
            heard.AddRange(Render(card, 0.01f));
            Thread.Sleep(asASoundCardAsks ? 1 : 0);
        }

        var start = Start();
        var (firstTime, secondTime) = (heard[start..(start + 48_000)], heard[(start + 4 * 48_000)..(start + 5 * 48_000 - 960)]);
        Assert.True(secondTime.Zip(firstTime).All(pair => Math.Abs(pair.First - pair.Second) < 0.001f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_that_is_heard_once_swells_in_and_dies_away_and_one_that_loops_stays_full(bool loops)
    {
        var source = mixer.CreateSource(Content.Sound("Audio/bed"));
        source.Loop = loops;
        source.Play();

        // The loudest sample of each tenth of a second, over the clip and the start of a second time round.
        var tenths = Render(3.3f).Chunk(Mixer.SampleRate / 10).Select(tenth => tenth.Max()).ToArray();
        if (loops)
        {
            Assert.All(tenths, level => Assert.Equal(0.5f, level, 0.03f));
            return;
        }

        Assert.InRange(tenths[0], 0.1f, 0.25f);
        Assert.All(tenths[3..15], level => Assert.Equal(0.5f, level, 0.03f));
        Assert.InRange(tenths[22], 0.2f, 0.3f);
        Assert.All(tenths[29..], level => Assert.InRange(level, 0, 0.05f));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(3.7f)]
    public void A_seek_in_streamed_music_lands_where_playing_on_would(float seconds)
    {
        var source = mixer.CreateSource(Content.Sound("Audio/long"));
        source.Play();
        Render(seconds);
        var cycles = Cycles(Render(0.2f));

        source.Position = seconds;
        Assert.InRange(Cycles(Render(0.2f)), cycles - 3, cycles + 3);
    }

    [Fact]
    public void Music_begun_partway_through_comes_in_without_a_click()
    {
        var source = mixer.CreateSource(Content.Sound("Audio/long"));
        (source.Loop, source.Position) = (true, 1.5f);
        source.Play();

        var start = Render(0.01f);
        Assert.InRange(start[..10].Max(Math.Abs), 0, 0.03f);
        Assert.Equal(0.5f, start[^100..].Max(Math.Abs), 0.03f);
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_full_scale()
    {
        for (var count = 0; count < 8; count++)
        {
            mixer.CreateSource().PlayOneShot(Content.Sound("Audio/short"));
        }

        Assert.InRange(Render(0.2f).Max(Math.Abs), 0.9f, 1);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("bed")]
    public void A_short_sound_kept_in_memory_is_heard_as_it_decodes(string name)
    {
        var clip = Content.Sound($"Audio/{name}");
        var decoded = clip.Decode();
        Assert.NotNull(clip.Samples);

        var (frames, furthest) = (new FrameReader(clip, 0), 0f);
        for (var index = 0; index < decoded.Length; index += clip.Channels)
        {
            Assert.True(frames.TryRead(out var frame));
            var (left, right) = (decoded[index], decoded[index + clip.Channels - 1]);
            furthest = Math.Max(furthest, Math.Max(Math.Abs(frame.X - left), Math.Abs(frame.Y - right)));
        }

        Assert.False(frames.TryRead(out _));
        Assert.InRange(furthest, 0, 1f / short.MaxValue);
    }

    // A streamed sound keeps its decoder for the next time that it is played, and sends it to wherever that begins, from
    // wherever the last reader left it: mid-way or at the end. Each time it must give what decoding the whole file gives
    // there, to the sample, and end where the headers say, as its pages tell the decoder nothing of where they end.
    [Fact]
    public void A_kept_decoder_plays_from_anywhere_what_the_whole_file_decodes_to_there()
    {
        var clip = new SoundClip(Fixture("long"));
        var whole = clip.Decode();
        using (var library = new NVorbis.VorbisReader(new MemoryStream(Fixture("long").ReadBytes())))
        {
            var read = new float[whole.Length + 4096];
            Assert.Equal(whole, read[..library.ReadSamples(read, 0, read.Length)]);
        }

        long[] starts = [0, 1, 700, 48_123, clip.Frames / 2, clip.Frames - 100, clip.Frames - 1, 0];
        foreach (var (index, start) in starts.Index())
        {
            var frames = new FrameReader(clip, start);
            var (count, most) = (0L, index % 2 == 0 ? long.MaxValue : 1000);
            for (; count < most && frames.TryRead(out var frame); count++)
            {
                var at = (int)(start + count) * 2;
                Assert.Equal((whole[at], whole[at + 1]), (frame.X, frame.Y));
            }

            Assert.Equal(Math.Min(clip.Frames - start, most), count);
            frames.Close();
        }
    }

    // Clips of one library whose headers match, as every voice's do, take turns with one decoder rather than each setting
    // up codebooks: it goes on from wherever the last clip left it, and must give what a decoder of the clip's own would.
    // It serves one reader at a time, and of those given back no more are kept than two for each pair of headers. `twin`
    // is half a second of another sound, not made to loop, whose identification and setup headers are those of `bed`,
    // though its comments are not, so that its sound begins elsewhere in its file.
    [Fact]
    public void Clips_of_the_same_headers_take_turns_with_one_decoder_and_each_hears_its_own_file()
    {
        var library = new ContentLibrary([Fixture("bed"), Fixture("twin"), Fixture("long")]);
        var (bed, twin, other) = (library.Sound("Audio/bed"), library.Sound("Audio/twin"), library.Sound("Audio/long"));
        var whole = new[] { bed, twin }.ToDictionary(clip => clip, clip => new SoundClip(Fixture(clip.Name)).Decode());

        var first = bed.Open(0);
        Assert.NotSame(first, twin.Open(0));
        bed.GiveBack(first);
        Assert.NotSame(first, other.Open(0));

        (SoundClip Clip, long Start, int Most)[] turns =
            [(twin, 0, int.MaxValue), (bed, 1000, 5000), (twin, 20_000, int.MaxValue), (bed, 0, int.MaxValue), (twin, 1, 700)];
        foreach (var (clip, start, most) in turns)
        {
            var decoder = clip.Open(start);
            Assert.Same(first, decoder);
            var heard = new float[Math.Min(most, (clip.Frames - start) * clip.Channels)];
            Assert.Equal(heard.Length, decoder.Read(heard, heard.Length));
            Assert.Equal(whole[clip].AsSpan((int)start * clip.Channels, heard.Length).ToArray(), heard);
            clip.GiveBack(decoder);
        }

        var lent = new[] { bed.Open(0), twin.Open(0), bed.Open(0) };
        Assert.Equal(3, lent.Distinct().Count());
        Array.ForEach(lent, bed.GiveBack);
        var again = new[] { twin.Open(0), twin.Open(0), twin.Open(0) };
        Assert.Equal(2, again.Intersect(lent).Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(1000)]
    public void A_broken_file_is_reported_by_its_path(int keptBytes)
    {
        var content = new ContentLibrary([new ContentFile("Audio/bad.ogg", () => Fixture("long").ReadBytes()[..keptBytes])]);
        Assert.StartsWith("Audio/bad.ogg: ", Assert.Throws<ContentException>(() => content.FindSound("Audio/bad")).Message);
    }

    // Making a sound costs the frame that first asks for it, so it reads only its headers: a voice on a tap took 2 to 6 ms
    // while a decoder was set up as well. Broken codebooks are found by verifying it, and else by the worker that plays it.
    [Theory]
    [InlineData("short", 0.5f, 1, false)]
    [InlineData("long", 4, 2, false)]
    [InlineData("bed", 3, 1, true)]
    public void A_sound_is_made_from_its_headers_and_its_decoder_is_verified_apart(
        string name, float seconds, int channels, bool loop)
    {
        var whole = Fixture(name).ReadBytes();
        var clip = new SoundClip(Fixture(name));
        clip.Verify();

        var codebook = whole.AsSpan().IndexOf("BCV"u8);
        whole.AsSpan(codebook, 3).Clear();
        var broken = new SoundClip(new ContentFile($"Audio/{name}.ogg", () => whole));
        Assert.Equal((seconds, channels, loop), (clip.Length, clip.Channels, clip.IsLoop));
        Assert.Equal((clip.Length, clip.Channels, clip.IsLoop), (broken.Length, broken.Channels, broken.IsLoop));
        Assert.StartsWith($"Audio/{name}.ogg: ", Assert.Throws<ContentException>(broken.Verify).Message);
    }

    private static int Cycles(float[] wave) => wave.Zip(wave.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);

    private static ContentFile Fixture(string name) => new($"Audio/{name}.ogg", () =>
    {
        using var reader = new BinaryReader(typeof(MixerTests).Assembly.GetManifestResourceStream($"{name}.ogg")!);
        return reader.ReadBytes((int)reader.BaseStream.Length);
    });

    /// <summary>The left channel of the next seconds.</summary>
    private float[] Render(float seconds) => Render(mixer, seconds);

    private static float[] Render(Mixer mixer, float seconds)
    {
        var samples = new float[(int)MathF.Round(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Render(samples);
        return [.. samples.Where((_, index) => index % 2 == 0)];
    }
}
