namespace Corvale.Game.Menus;

/// <summary>The other ending: the house runs through the night to Kaneko's song, while the staff roll goes by.</summary>
public sealed class SM_AnotherEnd : MainSceneManager
{
    private const string Song = "kanekono";

    public required Label uilIndex { get; init; }

    /// <summary>Leads home. It is off until the roll has ended.</summary>
    public required TapArea colLogo { get; init; }

    public void colActive() => colLogo.Enabled = true;

    public void SceneLoad_MyPage()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Home();
    }

    public void SceneLoad_EndCredits()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_EndCredits();
    }

    protected override void OnStart()
    {
        uilIndex.Text = StaffRoll.Text(this);
        AudioManager.instance._SetData_BGM(Song, volume: 1, loop: false);
        Wait(2, () => AudioManager.instance._Play(Song));
    }
}
