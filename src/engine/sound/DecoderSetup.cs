namespace Corvale.Engine;

/// <summary>
/// What a decoder is set up from: a sound's identification header (channels, rate, block sizes) and its setup header
/// (codebooks and the rest), equal only byte for byte. A decoder set up from them decodes any file that has them.
/// </summary>
internal sealed record DecoderSetup(byte[] Identification, byte[] Codebooks)
{
    public bool Equals(DecoderSetup? other) =>
        ReferenceEquals(this, other) || (other is not null
            && Identification.AsSpan().SequenceEqual(other.Identification) && Codebooks.AsSpan().SequenceEqual(other.Codebooks));

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(Identification);
        hash.AddBytes(Codebooks);
        return hash.ToHashCode();
    }
}
