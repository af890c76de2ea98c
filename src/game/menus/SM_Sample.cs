namespace Corvale.Game.Menus;

/// <summary>For developers: the least that a scene's manager is, to copy from. No scene of the game uses it.</summary>
public sealed class SM_Sample : MainSceneManager
{
    public void SceneLoad_MyPage()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Home();
    }
}
