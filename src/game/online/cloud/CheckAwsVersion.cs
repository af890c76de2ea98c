using static Corvale.Game.Online.AwsConstants;

namespace Corvale.Game.Online;

/// <summary>Finds out at the title whether another device has taken this one's save over.</summary>
public sealed class CheckAwsVersion : CloudBehaviour
{
    /// <param name="result">Called once: with true if the device may play, or with false and why not.</param>
    /// <param name="isTest">Passes without a check.</param>
    public void CheckVersion(Action<bool, ErrorCode> result, bool isTest)
    {
        if (isTest || Identity.Id is not { } id)
        {
            Answer(ErrorCode.NONE);
        }
        else if (Identity.OwesCounter)
        {
            UploadCounter(id, code =>
            {
                if (code == ErrorCode.NONE)
                {
                    Check(id, Answer);
                }
                else
                {
                    Answer(code);
                }
            });
        }
        else
        {
            Check(id, Answer);
        }

        void Answer(ErrorCode code)
        {
            // Nobody can hold an identity that the cloud has lost, and its loss must not cost the player the game.
            var verdict = code switch
            {
                ErrorCode.ID_WRONG => ErrorCode.NONE,
                ErrorCode.NETWORK => ErrorCode.UNKNOWERROR,
                _ => code,
            };
            result(verdict == ErrorCode.NONE, verdict);
        }
    }

    private void Check(string id, Action<ErrorCode> answer) => Synchronise(CloudCall.ReadVersionInfo(id), (code, versionInfo) =>
    {
        switch (versionInfo.Counter, Identity.Counter)
        {
            case (null, { } mine) when code == ErrorCode.NONE:
                Synchronise(CloudCall.RaiseCounter(id, mine), (_, _) => answer(ErrorCode.NONE));
                break;
            case ({ } holder, { } mine) when mine >= holder:
                Identity.SetCounter(holder);
                answer(ErrorCode.NONE);
                break;
            case (not null, _):
                answer(ErrorCode.CANNOTPLAY);
                break;
            default:
                answer(code);
                break;
        }
    });
}
