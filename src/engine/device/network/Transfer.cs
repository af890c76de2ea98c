using System.Text;

namespace Corvale.Engine;

/// <summary>A request on its way. Its results mean nothing until <see cref="IsDone"/>. Disposing it abandons it.</summary>
public sealed class Transfer : IDisposable
{
    internal const string TooLarge = "the answer is larger than allowed";

    private readonly CancellationTokenSource abandon = new();
    private volatile bool done;
    private volatile float progress;

    public bool IsDone => done;

    /// <summary>How much of the answer has arrived, from 0 to 1.</summary>
    public float Progress { get => progress; internal set => progress = value; }

    /// <summary>Why it failed, or null when it succeeded. An HTTP status outside 200 to 299 is a failure.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status; 0 when no answer came, and for a datagram.</summary>
    public int Status { get; private set; }

    /// <summary>The answer, which must not be changed: other games in this process may hold the same bytes.</summary>
    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>The size that the answer declared, which for a HEAD request is all there is; 0 when it declared none.</summary>
    public long ContentLength { get; private set; }

    internal CancellationToken Abandoned => abandon.Token;

    public void Dispose() => abandon.Cancel();

    internal Transfer Answer(int status, byte[] body, long contentLength)
    {
        (Status, ContentLength) = (status, contentLength);
        Error = status is >= 200 and < 300 ? null : $"HTTP {status}";
        return Complete(body);
    }

    internal Transfer Complete(byte[] body)
    {
        (Body, progress) = (body, 1);
        done = true;
        return this;
    }

    internal Transfer Fail(string error)
    {
        Error = error;
        done = true;
        return this;
    }
}
