using System.Security.Cryptography;
using Corvale.Engine;

namespace Corvale.Services;

/// <summary>The secret that names an identity: a random UUID in lower case. Only its hash is ever kept.</summary>
internal static class TransferId
{
    public static string Create() => new Guid(RandomNumberGenerator.GetBytes(16)).ToString("D");

    public static bool IsWellFormed(string id) => Guid.TryParseExact(id, "D", out var uuid) && uuid.ToString("D") == id;

    // With 128 random bits to guess, a plain hash needs neither salt nor stretching.
    public static byte[] Hash(string id) => Sha256.HashData(Guid.Parse(id).ToByteArray());
}
