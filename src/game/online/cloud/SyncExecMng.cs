using System.Globalization;
using static Corvale.Game.Online.AwsConstants;

namespace Corvale.Game.Online;

/// <summary>
/// Backs the save up, and takes another device's over. A download is only held in memory, so whatever happens before
/// <see cref="FetchDataStep2"/> leaves the device's save and identity as they were.
/// </summary>
public sealed class SyncExecMng : CloudBehaviour
{
    private (string Id, Dictionary<string, Setting> Save)? download;

    private SettingsStore Save => World.Device.Save;

    public bool haveID() => Identity.Id is not null;

    /// <summary>The transfer ID of the download that is held, or else the device's own.</summary>
    public string getShortID() => download?.Id ?? Identity.Id ?? "";

    /// <param name="result">Gets true and the backup's time, or false and what to tell the player.</param>
    public void BackupDataToSever(DateTime date, Action<bool, string> result)
    {
        var count = CountOf(date);
        var records = BackupRecords.Of(Save);
        if (count >= iSyncMax || records.Count == 0)
        {
            result(false, GetErrorMessage(count >= iSyncMax ? ErrorCode.MAXSYNC : ErrorCode.CANNOT_GET_PLAYERPREFS));
            return;
        }

        Synchronise(CloudCall.Backup(Identity.Id, Identity.Counter, records), (code, receipt) =>
        {
            if (code != ErrorCode.NONE || !CloudIdentity.IsWellFormed(receipt.Id))
            {
                result(false, GetErrorMessage(code == ErrorCode.NONE ? ErrorCode.UNKNOWERROR : code));
                return;
            }

            if (!haveID())
            {
                Identity.Keep(receipt.Id);
            }

            SetCount(count + 1);
            result(true, receipt.Modified is { } time ? Spell(World.Device.ToLocal(time), "yyyy/MM/dd HH:mm:ss") : "");
        });
    }

    /// <summary>Downloads and checks the backup of a transfer ID, and holds it for the player's answer.</summary>
    public void FetchDataWithID(string ID, DateTime date, Action<bool, ErrorCode> result)
    {
        var id = ID.Trim().ToLowerInvariant();
        var count = CountOf(date);
        var refusal = count >= iSyncMax ? ErrorCode.MAXSYNC
            : id.Length == 0 ? ErrorCode.ID_BLANK
            : CloudIdentity.IsWellFormed(id) ? ErrorCode.NONE
            : ErrorCode.ID_WRONG;
        if (refusal != ErrorCode.NONE)
        {
            result(false, refusal);
            return;
        }

        Synchronise(CloudCall.ReadPlayerInfo(id), (code, playerInfo) =>
        {
            code = code == ErrorCode.NONE ? Hold(id, playerInfo) : code;
            if (code == ErrorCode.NONE)
            {
                SetCount(count + 1);
            }

            result(code == ErrorCode.NONE, code);
        });
    }

    /// <summary>Replaces the save and the identity by the download that is held.</summary>
    public void FetchDataStep2()
    {
        var (id, save) = download ?? throw new InvalidOperationException("No download is held.");
        Identity.TakeOver(id, save);
        download = null;
    }

    public void rollBackData() => download = null;

    /// <summary>After a transfer, stops the other devices. If that fails, the next device check does it.</summary>
    public void SyncVersionToServer(Action<ErrorCode> completed) => UploadCounter(getShortID(), completed);

    private static string Spell(DateTime date, string format) => date.ToString(format, CultureInfo.InvariantCulture);

    private ErrorCode Hold(string id, CloudReply playerInfo)
    {
        var save = BackupRecords.Read(playerInfo.Records);
        download = save is { Count: > 0 } ? (id, save) : null;
        return save is null ? ErrorCode.UNKNOWERROR : save.Count == 0 ? ErrorCode.ID_WRONG : ErrorCode.NONE;
    }

    /// <summary>The backups and downloads of that day so far.</summary>
    private int CountOf(DateTime date)
    {
        if (Spell(date, "yyyyMMdd") is var day && Save.GetString(SyncDateKey) != day)
        {
            Save.SetString(SyncDateKey, day);
            SetCount(0);
        }

        return Save.GetInt(SyncNumKey);
    }

    private void SetCount(int count)
    {
        Save.SetInt(SyncNumKey, count);
        Save.Flush();
    }
}
