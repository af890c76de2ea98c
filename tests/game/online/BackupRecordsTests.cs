/*
 * Hands small sets of records to BackupRecords.Read and tells its two kinds of refusal apart: null
 * when a record is unsound, and an empty result when the keys belong to the device.
 */
using Corvale.Game.Online;

namespace Corvale.Game.Tests;

public class BackupRecordsTests
{
    /// <summary>
    /// Game.Exp is a sound record beside the bad one, so null shows that nothing is salvaged.
    /// 99999999999, for example, is a number but exceeds 32 bits.
    /// </summary>
    [Theory]
    [InlineData("Game.Coin", "Text", "5")]
    [InlineData("Game.Coin", "Whole", "-1")]
    [InlineData("Game.Coin", "Whole", "99999999999")]
    [InlineData("fJINMON_7_15", "Real", "NaN")]
    [InlineData("MyRoom_CharaLv", "Whole", "11")]
    [InlineData("MyRoom_HelpCharaDone", "Text", "1")]
    [InlineData("Stage01_Comp", "Text", "22222x")]
    [InlineData("Gallery.Profile", "Whole", "0")]
    [InlineData("Playing.CsvName", "Text", "../1_0")]
    [InlineData("Anything", "Blob", "")]
    public void One_unsound_record_spoils_the_download(string key, string kind, string value) =>
        Assert.Null(BackupRecords.Read(new() { ["Game.Exp"] = new("Whole", "3"), [key] = new(kind, value) }));

    [Fact]
    public void The_keys_of_a_device_are_never_restored()
    {
        string[] keys = ["", "iCurrentDeviceID", "SyncNum", "CloudIdentity:IdentityId:x", "crc_assetbundleversioncache_archive"];
        // Assert.Empty fails on null, so the keys must be dropped without spoiling the download.
        Assert.Empty(BackupRecords.Read(keys.ToDictionary(key => key, _ => new CloudRecord("Whole", "9")))!);
    }
}
