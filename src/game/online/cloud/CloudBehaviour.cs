using static Corvale.Game.Online.AwsConstants;

namespace Corvale.Game.Online;

/// <summary>What the backup and the device check share. Their calls are routines, and so end with their objects.</summary>
public abstract class CloudBehaviour : Behaviour
{
    protected CloudIdentity Identity => field ??= new CloudIdentity(World.Device);

    /// <summary>Sends a call and goes on once it has ended.</summary>
    protected void Synchronise(CloudCall call, Action<ErrorCode, CloudReply> then) => Run(Send(call, then));

    /// <summary>Tells the cloud that this device holds the save now. After a failure it can be tried again.</summary>
    protected void UploadCounter(string id, Action<ErrorCode> done)
    {
        // A counter that has been chosen stays. Choosing anew would take the save back from a device that came later.
        if (Identity.Counter is { } chosen)
        {
            Synchronise(CloudCall.RaiseCounter(id, chosen), (code, _) =>
            {
                if (code == ErrorCode.NONE)
                {
                    Identity.SettleCounter();
                }

                done(code);
            });
            return;
        }

        Synchronise(CloudCall.ReadVersionInfo(id), (code, versionInfo) =>
        {
            if (code != ErrorCode.NONE || StepAbove(versionInfo.Counter) is not { } next)
            {
                done(code == ErrorCode.NONE ? ErrorCode.UNKNOWERROR : code);
                return;
            }

            Identity.SetCounter(next);
            UploadCounter(id, done);
        });
    }

    /// <summary>The counter that takes the save over, or null if the cloud's is the highest there is.</summary>
    private static int? StepAbove(int? counter)
    {
        try
        {
            return checked((counter ?? 0) + 1);
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    private IEnumerable<Delay> Send(CloudCall call, Action<ErrorCode, CloudReply> then)
    {
        foreach (var delay in call.Send(World))
        {
            yield return delay;
        }

        then(call.iErrCode, call.Reply);
    }
}
