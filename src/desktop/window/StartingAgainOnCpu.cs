using System.Runtime.InteropServices;

namespace Corvale.Desktop;

/// <summary>
/// Thrown where the only OpenGL is drawn by the processor and the game can begin again as <c>--cpu</c> would. Once opened,
/// that OpenGL's libraries stay in the process whatever is closed or unloaded (its shader compiler is marked never to
/// leave), and would hold some 55 MB that the CPU path has no use for. So the process becomes the same program anew.
/// </summary>
internal sealed class StartingAgainOnCpu : Exception
{
    private const string CommandLine = "/proc/self/cmdline";
    private const string Program = "/proc/self/exe";

    /// <summary>On Linux, where a process can start its own program again in its own place.</summary>
    public static bool IsPossible => OperatingSystem.IsLinux() && File.Exists(CommandLine);

    /// <summary>
    /// Replaces this process with its own program, given the arguments that it was given and <c>--cpu</c>. The same
    /// process goes on, so whoever started it, and its standard streams, still have it. Returns only if that failed.
    /// </summary>
    public static unsafe void Begin()
    {
        // Each argument, the runtime's host among them if there is one, ends in a zero: they are passed on as they came.
        byte[] given = [.. File.ReadAllBytes(CommandLine), .. "--cpu\0"u8];
        var starts = new List<nint>();
        fixed (byte* text = given)
        {
            for (var at = 0; at < given.Length; at = Array.IndexOf(given, (byte)0, at) + 1)
            {
                starts.Add((nint)(text + at));
            }

            starts.Add(0);
            fixed (nint* arguments = starts.ToArray())
            {
                _ = Execute(Program, arguments);
            }
        }
    }

    [DllImport("libc", EntryPoint = "execv", SetLastError = true)]
    private static extern unsafe int Execute([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint* arguments);
}
