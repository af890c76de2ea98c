namespace Corvale.Game.Menus;

// The device check runs while the title is looked at, and its answer is needed only when the player wants to go on.
public sealed partial class SM_Title
{
    private bool canPlayGame;

    /// <summary>Why the check failed; none while it runs and after it has passed.</summary>
    private AwsConstants.ErrorCode iErrorCode;

    public required PopupCloudSaveController mCloudSaveViewController { get; init; }

    private bool IsChecking => !canPlayGame && iErrorCode == AwsConstants.ErrorCode.NONE;

    /// <summary>A device that may not play can still take a save over, but not back one up.</summary>
    public void ButtonBackupClicked()
    {
        AudioManager.instance._Play(AudioName.Button);
        if (IsChecking)
        {
            mCloudSaveViewController.ShowLoading();
        }
        else
        {
            mCloudSaveViewController.ShowMainViewShowBackupButton(canPlayGame);
        }
    }

    private void SetupCloudSave()
    {
        mCloudSaveViewController.OnRestoreCompleted = Call_MoveSceneTitle;
        CheckCloudSaveVer();
    }

    private void CheckCloudSaveVer() => World.Named(nameof(CheckAwsVersion)).Get<CheckAwsVersion>().CheckVersion(
        (passed, code) =>
        {
            (canPlayGame, iErrorCode) = (passed, code);
            mCloudSaveViewController.Hide();
        },
        isTest: false);

    private void CheckCloudSaveCondition()
    {
        if (canPlayGame)
        {
            LoadMyPage();
        }
        else if (IsChecking)
        {
            mCloudSaveViewController.ShowLoading();
        }
        else
        {
            mCloudSaveViewController.ShowNoticeWithMes(AwsConstants.GetErrorMessage(iErrorCode), RefreshSceneTitle);
        }
    }
}
