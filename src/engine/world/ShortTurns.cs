using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// Asks Linux to give the calling thread its turns on a core in slices of a tenth of a millisecond, rather than of some
/// three. A thread that sleeps between frames, as the window's does, can stand long on waking behind programs that run flat
/// out; with short turns it is let in sooner. On a busy machine that cut the frames that came late, paced as the window
/// paces them, by a quarter to a half. It takes no privilege, and a player's nice value stays. Elsewhere nothing changes.
/// </summary>
public static unsafe class ShortTurns
{
    /// <summary>The shortest that the scheduler grants.</summary>
    public const ulong SliceNanoseconds = 100_000;

    private static readonly (long Get, long Set)? Calls = !OperatingSystem.IsLinux() ? null
        : RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => (315, 314),
            Architecture.Arm64 => (275, 274),
            _ => null,
        };

    /// <summary>For the calling thread only. Says whether the system took it.</summary>
    public static bool Ask() => AskFor(0);

    /// <summary>
    /// For every thread of the process, the runtime's own among them, and so for every thread that they start from now on,
    /// which takes its turns from the thread that starts it. The frame waits on the shared pool for pictures and content,
    /// and on every thread for the collector, which stops them all at a safe point and runs on the thread that asked
    /// for it; with turns of some three milliseconds, each of them that had lost its core stood the longer in line.
    /// </summary>
    /// <returns>How many threads took them.</returns>
    public static int AskForEveryThread()
    {
        const string threads = "/proc/self/task";
        if (Calls is null || !Directory.Exists(threads))
        {
            return 0;
        }

        var taken = 0;
        foreach (var thread in Directory.EnumerateDirectories(threads))
        {
            // A thread that has ended meanwhile refuses.
            taken += long.TryParse(Path.GetFileName(thread), out var id) && AskFor(id) ? 1 : 0;
        }

        return taken;
    }

    /// <summary>For one thread, by the system's id for it; 0 is the calling thread.</summary>
    internal static bool AskFor(long thread)
    {
        if (Calls is not var (get, set))
        {
            return false;
        }

        // Read first, so that everything but the slice stays as it is.
        var attributes = new Attributes { Size = (uint)sizeof(Attributes) };
        if (Syscall(get, thread, &attributes, attributes.Size, 0) != 0)
        {
            return false;
        }

        attributes.Runtime = SliceNanoseconds;
        return Syscall(set, thread, &attributes, 0, 0) == 0;
    }

    // The calls to read and to set a thread's scheduling: the thread (its id, 0 for the calling one), its settings, then the size
    // of those and flags when reading, and only flags when setting.
    [DllImport("libc.so.6", EntryPoint = "syscall")]
    private static extern long Syscall(long number, long thread, Attributes* attributes, uint size, uint flags);

    [StructLayout(LayoutKind.Sequential)]
    private struct Attributes
    {
        public uint Size;
        public uint Policy;
        public ulong Flags;
        public int Nice;
        public uint Priority;

        /// <summary>For the ordinary policy, the slice.</summary>
        public ulong Runtime;
        public ulong Deadline;
        public ulong Period;
        public uint UtilisationMin;
        public uint UtilisationMax;
    }
}
