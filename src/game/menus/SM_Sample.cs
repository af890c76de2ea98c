namespace Corvale.Game.Menus;

/// <summary>For developers: the least that a scene's manager is, to copy from. No scene of the game uses it.</summary>
public sealed class SM_Sample : MainSceneManager
{
    private Node? mPrivacyPolicy;

    /// <summary>A window that any tap on it closes.</summary>
    public string Window { get; init; } = "Common/OverRay";

    public void SceneLoad_MyPage()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Home();
    }

    public void btn_inquiry_click()
    {
        if (!mPrivacyPolicy.Exists())
        {
            AudioManager.instance._Play(AudioName.Button);
            mPrivacyPolicy = InstantiateObj(Window, InstPos.Middle);
            mPrivacyPolicy.Get<TapArea>().Clicked += Btn_Close_PrivacyPolicy_Clicked;
        }
    }

    public void Btn_Close_PrivacyPolicy_Clicked() => mPrivacyPolicy?.Destroy();
}
