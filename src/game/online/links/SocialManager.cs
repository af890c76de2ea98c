namespace Corvale.Game.Online;

/// <summary>
/// The one place that leaves the game for the outside world. The addresses are the installation's settings; one that is
/// not set opens nothing, and the player is told.
/// </summary>
public sealed partial class SocialManager : ExtendedPrefabScript
{
    /// <summary>Above every popup, and below the scene fade.</summary>
    private const int NoticeDepth = 300;

    private PopUp_Text? notice;

    public static SocialManager Instance => myInstance;

    public string csURL_AndroidDev => Settings.Get("developer-page");

    private static SocialManager myInstance => PerGame<SocialManager>.Required;

    private BuildSettings Settings => World.Device.Settings;

    private string csURL_Privacy => Settings.Get("privacy-page");

    private string csURL_RulesOnUse => Settings.Get("terms-page");

    private string csURL_DispBaseOnSpeTrade => Settings.Get("trade-notice-page");

    private string csURL_OfficialTwitter => Settings.Get("account-page");

    private string Android_URL => Settings.Get("store-page");

    private string iOS_URL => Settings.Get("ios-store-page");

    private string email => Settings.Get("inquiry-mail");

    public void OpenURL_PrivacyPolicy() => OpenPage(csURL_Privacy, "NoPrivacyPage");

    public void OpenURL_RulesOnUse() => OpenPage(csURL_RulesOnUse, "NoTermsPage");

    public void OpenURL_DispBaseOnSpeTrade() => OpenPage(csURL_DispBaseOnSpeTrade, "NoTradeNoticePage");

    public void OpenURL_OfficialTwitter() => OpenPage(csURL_OfficialTwitter, "NoAccountPage");

    public void OpenURL_DevWeb() => OpenPage(csURL_AndroidDev);

    /// <summary>Whether there is a store page to write a review on; without one, nobody is asked for a review.</summary>
    public bool HasStorePage => Android_URL.Length > 0;

    /// <returns>Whether the store's page was opened.</returns>
    public bool call_ReviewURL() => OpenPage(Android_URL, "NoStorePage");

    /// <summary>Opens an http or https address, and nothing else. An empty one does nothing.</summary>
    public void OpenPage(string address)
    {
        if (address.Length > 0)
        {
            OpenPage(address, "CannotOpen");
        }
    }

    /// <summary>Begins the inquiry mail.</summary>
    public void Call_Mall()
    {
        if (email.Length == 0)
        {
            Tell("NoMail");
            return;
        }

        var product = World.Device.Product;
        var name = $"{product.Name} ({product.Version})";
        var system = product.OperatingSystem.Length > 0 ? product.OperatingSystem.Split('/')[0] : "Unknown";
        ComposeMail(email, $"[問い合わせ:{name}]", string.Join(Environment.NewLine,
            "=========", $"[アプリ名：{name}]", $"[OSVer：{system}]", $"[端末：{product.DeviceModel}]", "=========",
            "問い合わせ内容をお願いします"));
    }

    public void ComposeMail(string recipient, string subject, string body)
    {
        var to = string.Join('@', recipient.Split('@').Select(Uri.EscapeDataString));
        Open($"mailto:{to}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    protected override void OnCreate() => this.ClaimInstance();

    private bool OpenPage(string address, string rowIfUnset)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is ("http" or "https"))
        {
            return Open(page.AbsoluteUri);
        }

        Tell(address.Length == 0 ? rowIfUnset : "CannotOpen");
        return false;
    }

    private bool Open(string address)
    {
        var opened = World.Device.Browser.Open(address);
        if (!opened)
        {
            Tell("CannotOpen");
        }

        return opened;
    }

    private void Tell(string row)
    {
        CsvData_Load();
        notice.OrNull()?.Node.Destroy();
        var popup = notice = World.Spawn("Share/OutsideNotice").Get<PopUp_Text>();
        popup.SetPanelDepth(NoticeDepth);
        popup.ActiveButton(PopUp_Text.ButtonType.Button_Close, () =>
        {
            AudioManager.instance._Play(AudioName.Cancel);
            popup.Node.Destroy();
        });
        popup.ShowPopup(CsvData_Get(0, row, 1), CsvData_Get(0, row, 2));
    }
}
