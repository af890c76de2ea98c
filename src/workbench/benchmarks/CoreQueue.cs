using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Corvale.Workbench;

/// <summary>How long the thread that made it has stood waiting for a core. Only Linux knows; elsewhere it is zero.</summary>
internal sealed class CoreQueue : IDisposable
{
    private const string Statistics = "/proc/thread-self/schedstat";

    private readonly SafeFileHandle? file = File.Exists(Statistics) ? File.OpenHandle(Statistics) : null;

    public TimeSpan Waited
    {
        get
        {
            if (file is null)
            {
                return TimeSpan.Zero;
            }

            // Three numbers, of which the middle one is the wait in nanoseconds.
            Span<byte> line = stackalloc byte[80];
            line = line[..RandomAccess.Read(file, line, 0)];
            var wait = line[(line.IndexOf((byte)' ') + 1)..line.LastIndexOf((byte)' ')];
            return TimeSpan.FromTicks(long.Parse(wait, CultureInfo.InvariantCulture) / TimeSpan.NanosecondsPerTick);
        }
    }

    public void Dispose() => file?.Dispose();
}
