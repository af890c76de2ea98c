namespace Corvale.Engine;

public interface IBrowser
{
    /// <summary>Hands a web or mail address to the program that shows it. False when nothing took it.</summary>
    bool Open(string address);
}

public sealed class MemoryBrowser : IBrowser
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}
