namespace Corvale.Game.Core;

// The privacy buttons, which any scene may have.
public abstract partial class MainSceneManager
{
    private Node? mPrivacyPolicy;

    public void Btn_PrivacyPolicy_Clicked()
    {
        AudioManager.instance._Play(AudioName.Button);
        SocialManager.Instance.OpenURL_PrivacyPolicy();
    }

    /// <summary>Opens the privacy notice, which has the inquiry mail's button, unless it is open.</summary>
    public virtual void btn_inquiry_click()
    {
        if (!mPrivacyPolicy.Exists())
        {
            AudioManager.instance._Play(AudioName.Button);
            mPrivacyPolicy = InstantiateObj("hoge", InstPos.Middle);
            mPrivacyPolicy.Get<PrivacyPolicyManager>().AddEventCallback(Btn_Close_PrivacyPolicy_Clicked);
        }
    }

    public void Btn_Close_PrivacyPolicy_Clicked() => mPrivacyPolicy?.Destroy();
}
