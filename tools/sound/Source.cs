using System.Security.Cryptography;
using System.Text;

namespace Corvale.Sound;

/// <summary>The text that one Ogg file, in the same folder, is made from.</summary>
internal abstract class Source(string name, Place place)
{
    // Music plays at 0.8, so a piece, an effect and a voice at their peaks add up to just under full scale.
    protected const double MusicCeiling = 0.48, EffectCeiling = 0.35, VoiceCeiling = 0.26;

    public string Name => name;

    public Place Place => place;

    public string OggPath => Path.Combine(Path.GetDirectoryName(place.File)!, name + ".ogg");

    /// <summary>A comment kept in the Ogg file that tells which text it was made from.</summary>
    public string Stamp => "SOURCE=" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Text)))[..16];

    public bool IsRendered =>
        File.Exists(OggPath) && File.ReadAllBytes(OggPath).AsSpan().IndexOf(Encoding.UTF8.GetBytes(Stamp)) >= 0;

    /// <summary>Everything written that bears on the sound.</summary>
    protected abstract string Text { get; }

    /// <exception cref="InvalidDataException">The text is faulty; the message gives the place.</exception>
    public abstract Clip Render();
}

/// <summary>A line of a source file.</summary>
internal readonly record struct Place(string File, int Line)
{
    public InvalidDataException Fault(string message) => new($"{this}: {message}");

    public override string ToString() => $"{File}:{Line}";
}
