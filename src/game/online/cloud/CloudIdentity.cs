using System.Text;

namespace Corvale.Game.Online;

/// <summary>What the save knows about the device's place in the cloud.</summary>
public sealed class CloudIdentity(Device device)
{
    /// <summary>The transfer ID; null until the first backup or transfer.</summary>
    public string? Id => device.Save.Has(Key) ? device.Save.GetString(Key).Split(':')[^1] : null;

    /// <summary>The device's counter, which a transfer sets above that of every other device with this identity.</summary>
    public int? Counter => device.Save.Find(AwsConstants.CounterKey)?.Whole;

    /// <summary>The cloud has yet to hear that this device has taken the save over.</summary>
    public bool OwesCounter => device.Save.Has(AwsConstants.CounterOwedKey);

    /// <summary>Each server has its own identities, so by default the pool follows from its address.</summary>
    private string IdentityPoolId => device.Settings.Get(
        "identity-pool",
        $"{AwsConstants.Region}:{new Guid(Sha256.HashData(Encoding.UTF8.GetBytes(device.Settings.Server))[..16])}");

    private string Key => AwsConstants.IdentityKeyPrefix + IdentityPoolId;

    public static bool IsWellFormed(string id) => Guid.TryParseExact(id, "D", out var uuid) && uuid.ToString("D") == id;

    public void Keep(string id) => Write(Key, new Setting($"{AwsConstants.Region}:{id}"));

    public void SetCounter(int counter) => Write(AwsConstants.CounterKey, new Setting(counter));

    /// <summary>Makes another identity and its save the device's, all in one write.</summary>
    public void TakeOver(string id, Dictionary<string, Setting> save)
    {
        device.Save.ReplaceAll(save);
        Keep(id);
        Write(AwsConstants.CounterOwedKey, new Setting(1));
    }

    public void SettleCounter()
    {
        device.Save.Delete(AwsConstants.CounterOwedKey);
        device.Save.Flush();
    }

    private void Write(string key, Setting value)
    {
        device.Save.Set(key, value);
        device.Save.Flush();
    }
}
