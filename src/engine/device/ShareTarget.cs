namespace Corvale.Engine;

public interface IShareTarget
{
    /// <summary>Hands a text, with a PNG picture or none, to the player to pass on. False when that failed.</summary>
    bool Share(string text, byte[]? picture);
}

public sealed class MemoryShareTarget : IShareTarget
{
    public List<(string Text, byte[]? Picture)> Shares { get; } = [];

    public bool Share(string text, byte[]? picture)
    {
        Shares.Add((text, picture));
        return true;
    }
}
