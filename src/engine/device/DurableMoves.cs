using System.Runtime.InteropServices;

namespace Corvale.Engine;

/// <summary>
/// Renames that a power cut cannot take back. A rename lives in its folder, which is flushed once the rename is made;
/// Windows writes the rename itself through to the disk.
/// </summary>
internal class DurableMoves
{
    private const int InvalidArgument = 22;
    private const int ReplaceExisting = 1;
    private const int WriteThrough = 8;

    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    public static DurableMoves OfSystem { get; } = new();

    /// <summary>Puts the source in the place of the destination, which becomes the backup.</summary>
    public void Replace(string source, string destination, string backup)
    {
        if (OperatingSystem.IsWindows())
        {
            File.Copy(destination, backup, overwrite: true);
            MoveThrough(source, destination);
        }
        else
        {
            File.Replace(source, destination, backup);
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(destination))!);
        }
    }

    /// <summary>Moves the source to a destination that does not exist yet.</summary>
    public void Move(string source, string destination)
    {
        if (OperatingSystem.IsWindows())
        {
            MoveThrough(source, destination);
        }
        else
        {
            File.Move(source, destination);
            FlushFolder(Path.GetDirectoryName(Path.GetFullPath(destination))!);
        }
    }

    /// <summary>Returns once the names in the folder are on the disk.</summary>
    public virtual void FlushFolder(string folder)
    {
        var handle = Open([.. System.Text.Encoding.UTF8.GetBytes(folder), 0], CloseOnExec);
        if (handle < 0)
        {
            throw new IOException($"The folder {folder} cannot be opened: {Marshal.GetLastPInvokeErrorMessage()}");
        }

        try
        {
            // Some file systems keep no names on a disk of their own, and say so with this.
            if (Sync(handle) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument)
            {
                throw new IOException($"The folder {folder} cannot be flushed: {Marshal.GetLastPInvokeErrorMessage()}");
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static void MoveThrough(string source, string destination)
    {
        if (!MoveFile(source, destination, ReplaceExisting | WriteThrough))
        {
            throw new IOException($"{source} cannot be moved to {destination}: {Marshal.GetLastPInvokeErrorMessage()}");
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);

    [DllImport("kernel32", EntryPoint = "MoveFileExW", CharSet = CharSet.Unicode, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool MoveFile(string source, string destination, int flags);
}
