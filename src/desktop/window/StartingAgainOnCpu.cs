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
        // Each argument ends in a zero, and the runtime's host, if there is one, is there too.
        var arguments = File.ReadAllText(CommandLine).Split('\0')[..^1].Append("--cpu").ToArray();
        var pointers = new nint[arguments.Length + 1];
        try
        {
            for (var index = 0; index < arguments.Length; index++)
            {
                pointers[index] = Marshal.StringToCoTaskMemUTF8(arguments[index]);
            }

            fixed (nint* list = pointers)
            {
                _ = Execute(Program, list);
            }
        }
        finally
        {
            foreach (var pointer in pointers)
            {
                Marshal.FreeCoTaskMem(pointer);
            }
        }
    }

    [DllImport("libc", EntryPoint = "execv", SetLastError = true)]
    private static extern unsafe int Execute([MarshalAs(UnmanagedType.LPUTF8Str)] string path, nint* arguments);
}
