using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Corvale.Sound;

/// <summary>The work done by outside programs: playing notes, reverberation and encoding.</summary>
internal static partial class Studio
{
    private const string SoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    /// <summary>Plays ABC text, dry and in stereo. Even a warning is a fault, reported at the place of its line.</summary>
    public static Clip Perform(string abc, Func<int, Place> placeOfLine)
    {
        using var bench = new Bench();
        File.WriteAllText(bench["in.abc"], abc);
        if (Complaint().Match(bench.Run("abc2midi in.abc -o notes.mid")) is { Success: true, Groups: var parts })
        {
            int line = parts[1].Success ? int.Parse(parts[1].Value, CultureInfo.InvariantCulture) : 1;
            throw placeOfLine(line).Fault(parts[2].Value);
        }
        if (!File.Exists(bench["notes.mid"]))
            throw placeOfLine(1).Fault("there is no tune here; one starts with X:1");
        bench.Run($"fluidsynth -niq -R 0 -C 0 -g 0.3 -r {Clip.Rate} -o synth.dynamic-sample-loading=1 "
            + $"-T raw -O float -F out.f32 {SoundFont} notes.mid");
        return bench.Read("out.f32", channels: 2);
    }

    /// <summary>Adds the echo of a room, from 0 (none) to 100 (a great hall), and takes out rumble too low to hear.</summary>
    public static Clip AddRoom(Clip clip, double room)
    {
        using var bench = new Bench();
        float peak = clip.Samples.Max(Math.Abs);
        bench.Write("in.f32", clip.Samples.Select(sample => sample / peak / 4).ToArray());
        string format = $"-r {Clip.Rate} -c {clip.Channels}";
        string reverb = room > 0 ? $"reverb {room} 55 {Math.Min(100, 30 + room)} {(clip.Channels - 1) * 100} 12 -3" : "";
        bench.Run($"sox {format} in.f32 {format} out.f32 pad 0 5 highpass 35 {reverb}");
        return bench.Read("out.f32", clip.Channels);
    }

    public static void Encode(Clip clip, string path, string comment)
    {
        using var bench = new Bench();
        bench.Write("in.raw", clip.Samples.Select(sample => (short)Math.Round(sample * short.MaxValue)).ToArray());
        // A fixed serial number keeps the file the same when the sound is. The game hears a loop that plays once die away.
        string loop = clip.Loops ? "-c LOOP=1" : "";
        bench.Run($"oggenc -Q -r -R {Clip.Rate} -C {clip.Channels} -q 2.5 -s 1 -c {comment} {loop} -o out.ogg in.raw");
        File.Copy(bench["out.ogg"], path, overwrite: true);
    }

    [GeneratedRegex(@"^(?:Error|Warning)(?: in line-char (\d+)-\d+)? *: *(.*)", RegexOptions.Multiline)]
    private static partial Regex Complaint();

    /// <summary>A temporary folder in which programs run.</summary>
    private sealed class Bench : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("corvale-sound");

        public string this[string file] => Path.Combine(folder.FullName, file);

        public void Write<T>(string file, T[] samples) where T : struct =>
            File.WriteAllBytes(this[file], MemoryMarshal.AsBytes(samples.AsSpan()));

        public Clip Read(string file, int channels) =>
            new(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(this[file]).AsSpan()).ToArray(), channels);

        /// <summary>Runs a command whose words hold no spaces, and gives what it printed.</summary>
        public string Run(string command)
        {
            string[] words = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var start = new ProcessStartInfo(words[0], words[1..])
            {
                WorkingDirectory = folder.FullName,
                RedirectStandardOutput = true,
            };
            using Process process = Process.Start(start)!;
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 || Complaint().IsMatch(output)
                ? output
                : throw new InvalidDataException($"Failed: {command}");
        }

        public void Dispose() => folder.Delete(recursive: true);
    }
}
