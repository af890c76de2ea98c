/*
 * Names the scenes and gives the rest of the game its ways into them. Each LoadScene_ method here
 * hands a scene name and a fade in seconds to LoadScene, which fades to black and loads "Load";
 * there SM_Load calls LoadScene_NextScene, which loads the target. Callers do not wait for the
 * change, and are not told if their request was dropped. The names are constants because
 * SoundNextScenePlayCheck matches them as patterns to decide whether the music plays on.
 */
namespace Corvale.Game.Core;

public sealed partial class SceneLoadManager
{
    public const string SceneName_Load = "Load";
    public const string SceneName_InitApp = "InitApp";
    public const string SceneName_OP = "OP";
    public const string SceneName_Title = "Title";
    public const string SceneName_Home = "Home";
    public const string SceneName_MyRoom = "MyRoom";
    public const string SceneName_Game = "Game";
    public const string SceneName_ChapterTitle = "ChapterTitle";
    public const string SceneName_LoadForGame = "LoadForGame";
    public const string SceneName_StageSelect = "StageSelect";
    public const string SceneName_EndCredits = "EndCredits";
    public const string SceneName_Gallery = "Gallery";
    /// <summary>
    /// The value differs from the constant's name, and it is the value that World.Scenes.Load gets.
    /// </summary>
    public const string SceneName_SpecialStory = "SideStories";
    public const string SceneName_Mission = "Mission";
    public const string SceneName_TrueEnd = "TrueEnd";
    public const string SceneName_GameOver = "GameOver";
    public const string SceneName_GameOver2 = "GameOver2";
    public const string SceneName_AnotherEnd = "AnotherEnd";

    public void LoadScene_OP(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_OP, fade);

    public void LoadScene_Title(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_Title, fade);

    /// <summary>
    /// The music plays on when the change starts in "Title", "StageSelect" or "SideStories"; from
    /// elsewhere it fades out.
    /// </summary>
    public void LoadScene_Home(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_Home, fade);

    public void LoadScene_MyRoom(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_MyRoom, fade);

    public void LoadScene_Game(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_Game, fade);

    public void LoadScene_ChapterTitle(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_ChapterTitle, fade);

    public void LoadScene_StageClear(float fade = DEFAULT_MOVE_WAIT)
    {
        // The card's backdrop takes longer to draw than the fade before it lasts.
        World.State<UpcomingPictures>().AddParts("Ui/StageClear");
        // The target is "LoadForGame", not a scene named after the stage clear.
        LoadScene(SceneName_LoadForGame, fade);
    }

    public void LoadScene_StageSelect(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_StageSelect, fade);

    public void LoadScene_EndCredits(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_EndCredits, fade);

    public void LoadScene_Gallery(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_Gallery, fade);

    public void LoadScene_SpecialStory(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_SpecialStory, fade);

    public void LoadScene_Mission(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_Mission, fade);

    public void LoadScene_TrueEnd(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_TrueEnd, fade);

    public void LoadScene_GameOver(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_GameOver, fade);

    public void LoadScene_GameOver2(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_GameOver2, fade);

    public void LoadScene_AnotherEnd(float fade = DEFAULT_MOVE_WAIT) => LoadScene(SceneName_AnotherEnd, fade);

    /// <summary>Goes into a started stage: a chapter's first by way of its card, the very first by the opening.</summary>
    public void LoadScene_Stage(string stage, float fade)
    {
        var stages = StageDataManager.instance;
        // This choice counts only if StageStartEvent is true: the first stage then goes to "OP"
        // and another to "ChapterTitle". If it is false, even the first stage goes straight to
        // "Game".
        var prelude = stages.FirstStageCheck(stage) ? SceneName_OP : SceneName_ChapterTitle;
        LoadScene(stages.StageStartEvent(stage) ? prelude : SceneName_Game, fade);
    }

    public void LoadScene_InitApp() => LoadScene(SceneName_InitApp, DEFAULT_MOVE_WAIT);

    /// <summary>
    /// Source and target are the same, a pair that SoundNextScenePlayCheck does not list, so the
    /// music fades out and the sounds that are not common are destroyed before the scene loads
    /// again.
    /// </summary>
    public void RefreshThisScene() => LoadScene(GetActiveSceneName(), 1.5f);
}
