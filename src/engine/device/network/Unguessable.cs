namespace Corvale.Engine;

/// <summary>
/// Bytes that nobody can guess, from the system's own source, as a request's nonce. The platform's generator for them
/// would load the system's cryptography libraries on Linux, which then stay in memory, some four megabytes, for eight bytes.
/// </summary>
public static class Unguessable
{
    /// <summary>A GUID holds this many drawn bytes: all but the two that carry its version and variant.</summary>
    private const int DrawnPerGuid = 14;

    public static void Fill(Span<byte> bytes)
    {
        Span<byte> drawn = stackalloc byte[16];
        while (!bytes.IsEmpty)
        {
            Guid.NewGuid().TryWriteBytes(drawn);
            drawn[9..].CopyTo(drawn[7..]);
            var taken = Math.Min(bytes.Length, DrawnPerGuid);
            drawn[..taken].CopyTo(bytes);
            bytes = bytes[taken..];
        }
    }
}
