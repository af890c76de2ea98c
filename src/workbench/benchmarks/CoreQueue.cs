using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Corvale.Workbench;

/// <summary>
/// How long the thread that made it has run, and how long it has stood waiting for a core. Only Linux knows; elsewhere
/// both are zero.
/// </summary>
internal sealed class CoreQueue : IDisposable
{
    private const string Statistics = "/proc/thread-self/schedstat";
    private const string Load = "/proc/loadavg";

    private readonly SafeFileHandle? file = File.Exists(Statistics) ? File.OpenHandle(Statistics) : null;
    private readonly SafeFileHandle? load = File.Exists(Load) ? File.OpenHandle(Load) : null;

    public (TimeSpan Ran, TimeSpan Waited) Times
    {
        get
        {
            if (file is null)
            {
                return default;
            }

            // Three numbers, in nanoseconds but the last: run, waited, and how many times it was given a core.
            Span<byte> line = stackalloc byte[80];
            line = line[..RandomAccess.Read(file, line, 0)];
            var first = line.IndexOf((byte)' ');
            return (Nanoseconds(line[..first]), Nanoseconds(line[(first + 1)..line.LastIndexOf((byte)' ')]));
        }
    }

    /// <summary>How many threads of the whole machine can run at this moment, this one among them.</summary>
    public int Runnable
    {
        get
        {
            if (load is null)
            {
                return 0;
            }

            // Three averages, then the runnable threads and all threads, as "5/1004".
            Span<byte> line = stackalloc byte[128];
            line = line[..RandomAccess.Read(load, line, 0)];
            for (var average = 0; average < 3; average++)
            {
                line = line[(line.IndexOf((byte)' ') + 1)..];
            }

            return int.Parse(line[..line.IndexOf((byte)'/')], CultureInfo.InvariantCulture);
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        load?.Dispose();
    }

    private static TimeSpan Nanoseconds(ReadOnlySpan<byte> number) =>
        TimeSpan.FromTicks(long.Parse(number, CultureInfo.InvariantCulture) / TimeSpan.NanosecondsPerTick);
}
