namespace Corvale.Game.Core;

/// <summary>Asks whether to download, shows the progress, and tells when it is done. Its creator destroys it.</summary>
public sealed class PopUp_AssetBundle : Behaviour
{
    public Action? OnClose { get; set; }

    public Action? OnPlayGame { get; set; }

    public Action<string>? OnError { get; set; }

    public required Node mBaseView { get; init; }

    public required Node mDownloadingView { get; init; }

    public required Node mResultView { get; init; }

    public required TapArea mButtonDownload { get; init; }

    public required TapArea mButtonClose { get; init; }

    public required TapArea mButtonPlayGame { get; init; }

    public required Sprite oProgress_Guage { get; init; }

    public required Label oProgress_Text { get; init; }

    public required Label oProgress_File { get; init; }

    public void ShowPopup() => Open(mBaseView);

    /// <param name="showResult">Whether to end on the finished view, or go straight on.</param>
    public void StartDownload(bool showResult)
    {
        mBaseView.Shown = false;
        ShowProgress(0, 0);
        Open(mDownloadingView).Finished =
            () => AbdlManager.Instance.DownloadAssetBundle(AbdlManager.Instance.bundleNames, Report);

        void Report(float progress, int index, bool complete, string? error)
        {
            if (IsDestroyed)
            {
                return;
            }

            if (error is not null)
            {
                OnError?.Invoke(error);
            }
            else if (complete)
            {
                (showResult ? ShowPopupResult : OnPlayGame)?.Invoke();
            }
            else
            {
                ShowProgress(progress, index);
            }
        }
    }

    public void ShowPopupResult()
    {
        mDownloadingView.Shown = false;
        Open(mResultView);
    }

    protected override void OnStart()
    {
        Bind(mButtonClose, AudioName.Cancel, () => OnClose?.Invoke());
        Bind(mButtonDownload, AudioName.Button, () => StartDownload(showResult: true));
        Bind(mButtonPlayGame, AudioName.Button, () => OnPlayGame?.Invoke());

        static void Bind(TapArea button, string sound, Action action) =>
            button.Clicked = (() => AudioManager.instance._Play(sound)) + action;
    }

    private static ScaleTween Open(Node view)
    {
        view.Shown = true;
        var tween = view.Get<ScaleTween>();
        tween.Restart();
        return tween;
    }

    /// <summary>
    /// The gauge and its figure count the whole download, so that they move on with every bundle taken, even where a
    /// bundle arrives whole and its own progress goes from nothing to done between two frames.
    /// </summary>
    private void ShowProgress(float progress, int index)
    {
        var count = AbdlManager.Instance.bundleNames.Length;
        oProgress_Guage.Fill = (index + progress) / count;
        oProgress_Text.Text = $"{(int)(oProgress_Guage.Fill * 100)}%";
        oProgress_File.Text = $"{index + 1}/{count}";
    }
}
