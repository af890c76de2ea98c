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
    public static bool Ask()
    {
        if (Calls is not var (get, set))
        {
            return false;
        }

        // Read first, so that everything but the slice stays as it is.
        var attributes = new Attributes { Size = (uint)sizeof(Attributes) };
        if (Syscall(get, 0, &attributes, attributes.Size, 0) != 0)
        {
            return false;
        }

        attributes.Runtime = SliceNanoseconds;
        return Syscall(set, 0, &attributes, 0, 0) == 0;
    }

    // The calls to read and to set a thread's scheduling: the thread (0 for the calling one), its settings, then the size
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
