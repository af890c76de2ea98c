/*
 * Takes the player from a tap on the title to the callback that opens their page. StartLoading
 * shows the loading panel and has AbdlManager read the bundle manifests; their result opens a
 * popup that either asks before downloading or starts at once. A failure in either stage leads to
 * a retry popup that repeats that stage. The isRunning flag turns away further taps meanwhile, and
 * AssetBundleLoaded on the manager lets later taps in the same run skip the whole check.
 */
namespace Corvale.Game.Core;

public enum AssetBundleCallback
{
    LoadMyPage,
    ShowErrorInternet,
}

/// <summary>The title's gate: it lets the player through once every bundle is current and loaded.</summary>
public sealed class GameLoading : NetworkExtensions
{
    private const float DotSeconds = 0.2f;
    private const string AssetBundlePopup = "PopUpView/PopUp_AssetBundle";

    private Routine? co;

    /// <summary>From the tap until the player is through or has closed a popup.</summary>
    private bool isRunning;

    public required Node oPopupLoading { get; init; }

    public required Label uiLabel { get; init; }

    public Action<AssetBundleCallback>? Callback { get; set; }

    public void StartLoading()
    {
        // Stands before both guards, so it runs on every call, even one that is then ignored.
        TorvikAdsManagerController.Instance.FetchData();
        if (isRunning)
        {
            return;
        }

        if (AbdlManager.Instance.AssetBundleLoaded)
        {
            Callback?.Invoke(AssetBundleCallback.LoadMyPage);
            return;
        }

        // The check of the manifests ends in this popup, some frames from now.
        World.ReadAheadTemplate(AssetBundlePopup);
        isRunning = true;
        ActiveLoadingPanel();
        OnlyForCorvaleCode();
    }

    public void ActiveLoadingPanel()
    {
        oPopupLoading.Shown = true;
        // An earlier animation must end first, or two routines would write to the same label.
        co?.Stop();
        co = Run(AnimateLabel());
    }

    public void DeactiveLoadingPanel()
    {
        oPopupLoading.Shown = false;
        co?.Stop();
    }

    /// <summary>Clears away the cache of a version that counted its bundles differently, then checks the manifests.</summary>
    private void OnlyForCorvaleCode()
    {
        // The key marks the old cache, and deleting it makes the clearing happen only once.
        if (PPManager.instance.HasKey("AssetBundleVersion"))
        {
            PPManager.instance.DELETE_KEY("AssetBundleVersion");
            PPManager.instance.DELETE_KEY("AssetBundleVersionCount");
            World.Device.BundleCache.Clear();
        }

        CheckAssetBundleMainfest();
    }

    private void CheckAssetBundleMainfest() => AbdlManager.Instance.GetMainfest(AbdlManager.Instance.bundleNames, (done, _) =>
    {
        // The check belongs to the manager, and so can outlive the title.
        if (IsDestroyed)
        {
            return;
        }

        DeactiveLoadingPanel();
        if (done)
        {
            // With every CRC current there is nothing to ask, but the bundles must still be opened
            // from the cache, so the popup then starts by itself.
            ShowPopupAssetBundleDownload(confirm: AbdlManager.Instance.CheckIsMustDownload());
        }
        else
        {
            ShowRetryPopup(CheckAssetBundleMainfest);
        }
    });

    private void ShowPopupAssetBundleDownload(bool confirm)
    {
        var popup = World.Spawn(AssetBundlePopup, Node).Get<PopUp_AssetBundle>();
        popup.OnClose = () => GiveUp(popup);
        popup.OnPlayGame = () =>
        {
            popup.Node.Destroy();
            (isRunning, AbdlManager.Instance.AssetBundleLoaded) = (false, true);
            Callback?.Invoke(AssetBundleCallback.LoadMyPage);
        };
        popup.OnError = _ =>
        {
            popup.Node.Destroy();
            // The retry does not ask again. Bundles already loaded are skipped: if the fourth of
            // 16 fails, the first three stay loaded and the work resumes at the fourth.
            ShowRetryPopup(() => ShowPopupAssetBundleDownload(confirm: false));
        };

        if (confirm)
        {
            popup.ShowPopup();
        }
        else
        {
            popup.StartDownload(showResult: false);
        }
    }

    private void ShowRetryPopup(Action onRetry)
    {
        var popup = World.Spawn("PopUpView/PopUp_Text", Node).Get<PopUp_Text>();
        popup.SetPanelDepth(100);
        popup.ActiveButton(PopUp_Text.ButtonType.Button_Close, () => GiveUp(popup));
        popup.ActiveButton(PopUp_Text.ButtonType.Button_Customize, () =>
        {
            popup.Node.Destroy();
            onRetry();
        });
        popup.ButtonCustomLabel("リトライ");
        popup.ShowPopup("エラー", "通信環境が良い場所でリトライしてください");
    }

    private void GiveUp(Behaviour popup)
    {
        popup.Node.Destroy();
        // AssetBundleLoaded is still false here, so the next tap begins again with the manifests.
        isRunning = false;
    }

    private IEnumerable<Delay> AnimateLabel()
    {
        // Shows three dots, then none, since (3 + 1) % 4 is 0, then one, two and three again. The
        // loop has no end of its own and runs until the routine is stopped.
        for (var dots = 3; ; dots = (dots + 1) % 4)
        {
            uiLabel.Text = "Loading" + new string('.', dots);
            yield return Delay.RealSeconds(DotSeconds);
        }
    }
}
