namespace Corvale.Engine;

/// <summary>The files of a save in a data folder, and the lock that keeps a second game away from them.</summary>
internal sealed class SaveFile(string folder, FileStream folderLock, DurableMoves moves) : IDisposable
{
    private readonly string current = Path.Combine(folder, "save.dat");
    private readonly string previous = Path.Combine(folder, "save.previous.dat");
    private readonly string temporary = Path.Combine(folder, "save.tmp");

    public static SaveFile Open(
        string folder, out Dictionary<string, Setting> values, out SaveNotice? notice, DurableMoves? moves = null)
    {
        SaveFile? file = null;
        try
        {
            DataFolders.Create(folder);
            file = new SaveFile(folder, Lock(folder), moves ?? DurableMoves.OfSystem);
            (values, notice) = file.Read();
            file.ProveWritable();
            return file;
        }
        catch (Exception error) when (DataFolders.IsFileError(error))
        {
            file?.Dispose();
            throw new DataFolderException($"The data folder {folder} cannot be used: {error.Message}", error);
        }
    }

    /// <summary>Whenever the process or the power dies, the save is either the old one or the new one, and whole.</summary>
    public bool TryWrite(IEnumerable<KeyValuePair<string, Setting>> entries)
    {
        try
        {
            using (var stream = DataFolders.OpenPrivate(temporary, FileMode.Create))
            {
                stream.Write(SaveFormat.Encode(entries));
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(current))
            {
                moves.Replace(temporary, current, previous);
            }
            else
            {
                moves.Move(temporary, current);
            }

            return true;
        }
        catch (Exception error) when (DataFolders.IsFileError(error))
        {
            return false;
        }
    }

    public void Dispose() => folderLock.Dispose();

    /// <summary>The system lets go of this lock when the process ends, however it ends.</summary>
    private static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, "save.lock");
        try
        {
            return DataFolders.OpenPrivate(path, FileMode.OpenOrCreate);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new DataFolderException($"Another game is already running on the data folder {folder}.", error);
        }
    }

    // Windows has a code of its own; elsewhere it is EWOULDBLOCK, whose number differs between Linux and macOS.
    private static bool IsSharingViolation(IOException error) =>
        (error.HResult & 0xFFFF) == (OperatingSystem.IsWindows() ? 32 : OperatingSystem.IsLinux() ? 11 : 35);

    private (Dictionary<string, Setting>, SaveNotice?) Read()
    {
        var (hadCurrent, hadPrevious) = (File.Exists(current), File.Exists(previous));
        if (ReadOrSetAside(current) is { } values)
        {
            return (values, null);
        }

        if (ReadOrSetAside(previous) is { } older)
        {
            // Put it back at once, or the player would be told again at every start until something is saved.
            TryWrite(older);
            return (older, hadCurrent ? SaveNotice.PreviousCopyUsed : SaveNotice.SaveMissing);
        }

        return (new(StringComparer.Ordinal), hadCurrent || hadPrevious ? SaveNotice.NoCopyLeft : null);
    }

    private Dictionary<string, Setting>? ReadOrSetAside(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var values = SaveFormat.Decode(File.ReadAllBytes(path));
        if (values is null)
        {
            var names = Enumerable.Range(1, int.MaxValue).Select(number => Path.Combine(folder, $"save.damaged-{number}.dat"));
            File.Move(path, names.First(name => !File.Exists(name)));
        }

        return values;
    }

    private void ProveWritable()
    {
        DataFolders.OpenPrivate(temporary, FileMode.Create).Dispose();
        File.Delete(temporary);
    }
}
