namespace Corvale.Game.Core;

/// <summary>
/// Makes every scene change: a fade to black, the empty scene "Load", and then the target. A request made while a change is
/// under way is dropped.
/// </summary>
public sealed partial class SceneLoadManager : SingletonMB<SceneLoadManager>
{
    public const float DEFAULT_MOVE_WAIT = 0.5f;

    /// <summary>Where the scene that creates the persistent managers stands in the game's scene order.</summary>
    public const int ManagersPosition = 1;

    private const float MusicFade = 0.5f;

    private string strNextLoadScene = "";
    private string strBeforeScene = "";
    private bool bSoundNextScenePlayFLg;
    private Routine? IESceneLoad;

    public string GetActiveSceneName() => World.Scenes.Current;

    /// <summary>The scene in which the latest change was asked for.</summary>
    public string GetBeforeSceneName() => strBeforeScene;

    /// <summary>The second half of a change, for the scene "Load" to call.</summary>
    public void LoadScene_NextScene()
    {
        if (!bSoundNextScenePlayFLg)
        {
            AudioManager.instance._ALLSoundDestroy(all: false);
        }

        World.Scenes.Load(strNextLoadScene.Length > 0 ? strNextLoadScene : World.Options.SceneOrder[ManagersPosition]);
        (strNextLoadScene, bSoundNextScenePlayFLg, IESceneLoad) = ("", false, null);
    }

    private void LoadScene(string scene, float fade)
    {
        if (IESceneLoad is not null)
        {
            return;
        }

        (strNextLoadScene, strBeforeScene) = (scene, GetActiveSceneName());
        bSoundNextScenePlayFLg = SoundNextScenePlayCheck();
        if (!bSoundNextScenePlayFLg)
        {
            AudioManager.instance._StopBGM(MusicFade);
        }

        World.Spawn("Effect/BlackFadeOut_Panel", World.FindNamed("UI Root")).Child<AlphaTween>("Fade").Duration = fade;
        IESceneLoad = Run(IE_SceneLoad(fade));
    }

    /// <summary>Whether the music plays on into the target.</summary>
    private bool SoundNextScenePlayCheck() => (strBeforeScene, strNextLoadScene)
        is (SceneName_Home, SceneName_StageSelect or SceneName_SpecialStory or SceneName_Title)
        or (SceneName_StageSelect or SceneName_SpecialStory or SceneName_Title, SceneName_Home)
        or (SceneName_OP, SceneName_ChapterTitle);

    private IEnumerable<Delay> IE_SceneLoad(float fade)
    {
        yield return Delay.Seconds(fade);
        World.Scenes.Load(SceneName_Load);
    }
}

/// <summary>The manager of the scene that lies between any two others.</summary>
public sealed class SM_Load : Behaviour
{
    protected override void OnStart() => SceneLoadManager.Instance.LoadScene_NextScene();
}
