/*
 * On a tap, plays the button sound and runs the SocialManager action that mURLType selects;
 * mURLString matters only for Own.
 */
namespace Corvale.Game.Online;

/// <summary>Makes a tap area open one of the links, or the inquiry mail.</summary>
public sealed class OpenURL : Behaviour, IClickHandler
{
    public enum Link
    {
        Own,
        PrivacyPolicy,
        RulesOnUse,
        TradeNotice,
        InquiryMail,
    }

    public Link mURLType { get; set; }

    /// <summary>The address of <see cref="Link.Own"/>.</summary>
    public string mURLString { get; set; } = "";

    public void OnClick()
    {
        AudioManager.instance._Play(AudioName.Button);
        var social = SocialManager.Instance;
        // The choice only picks an action, and nothing opens until the Invoke below. A value
        // outside the enum gives null, so that tap makes the sound and does nothing more.
        Action? open = mURLType switch
        {
            Link.Own => () => social.OpenPage(mURLString),
            Link.PrivacyPolicy => social.OpenURL_PrivacyPolicy,
            Link.RulesOnUse => social.OpenURL_RulesOnUse,
            Link.TradeNotice => social.OpenURL_DispBaseOnSpeTrade,
            Link.InquiryMail => social.Call_Mall,
            _ => null,
        };
        open?.Invoke();
    }
}
