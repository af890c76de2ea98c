namespace Corvale.Game.Story;

/// <summary>
/// The manager of the scene "Game". It holds the scene's interface for the stage script, attaches that script beside
/// itself, and replaces it when the story goes on without a scene change.
/// </summary>
public sealed partial class SM_Game : CommonSceneManager
{
    private const float SecondsToReadError = 3;

    public required Node DeveloperPanel { get; init; }

    /// <summary>The class name of the main-story script that was attached last.</summary>
    public string strOldScriptName { get; private set; } = "";

    public void InitGame()
    {
        switch (AppManager.instance.AppGameMode)
        {
            case enumGameMode.MainStory:
                AddMainStoryScript();
                break;
            case enumGameMode.SideStory:
                AddSideStoryScript();
                break;
            default:
                GiveUp("GameMode 0", "ERROR SM_Game enumGameMode");
                break;
        }
    }

    public void AddMainStoryScript()
    {
        var stage = GlobalData.sPlayingCsvName;
        if (stage.Length == 0)
        {
            GiveUp("PlayingText 0", $"ERROR: AddMainStoryScript LengthCsvName 0 [CsvName>>{stage}]");
            return;
        }

        strOldScriptName = StageScripts.ClassNameOf(stage);
        Attach(strOldScriptName);
    }

    public void AddSideStoryScript()
    {
        var story = GlobalData.sPlayingShortStoryName;
        if (story.Length == 0)
        {
            GiveUp("PlayingText 0", $"ERROR: AddSideStoryScript LengthCsvName 0 [CsvName>>{story}]");
            return;
        }

        Attach(story);
    }

    /// <summary>Goes on with the saved next stage while a fade covers the screen.</summary>
    public void ContinuousGameOnFade() => ContinuousGame(SavedNextStage);

    /// <summary>Goes on with the given stage in this scene. No ticket is taken.</summary>
    public void ContinuousGame(string strTargetCSV) => Continue(strTargetCSV, refreshHeader: true);

    public void ContinuousGame() => Continue(SavedNextStage, refreshHeader: false);

    protected override void OnStart()
    {
        DeveloperPanel.Shown = World.Device.Settings.IsDevelopment;
        GlobalData.fFastTypingWait = 2;
        InitGame();

        // The talk window and the file's tray come with the stage's first line and first item: made then, on a busy machine,
        // the frame waited some 20 ms for either. The tray of places slides out whole at the first tap on the move button,
        // and is slow to draw; asked for last, it is not the one crowded out if a frame is asked for too many.
        var upcoming = World.State<UpcomingPictures>();
        upcoming.AddBelow(goTalkCommon);
        upcoming.AddBelow(goFileMenu);
        upcoming.AddBelow(goMoveMenu);
    }

    private static string SavedNextStage => PPManager.instance.GetString(PPKey.Playing_NextCsvName, "");

    private void Continue(string stage, bool refreshHeader)
    {
        GlobalData.fFastTypingWait = 0;
        if (strOldScriptName.Length > 0)
        {
            Node.TryGet<StageBase>()?.Remove();
        }

        StageDataManager.instance.MainStory_StartSetting(stage, false);
        if (refreshHeader)
        {
            GC_Common_header?.AutoHeadeSetting();
        }

        InitGame();
    }

    private void Attach(string className)
    {
        if (World.State<StageScripts>().Create(className) is { } script)
        {
            Node.Add(script);
        }
        else
        {
            GiveUp(className, $"there is no stage script {className}");
        }
    }

    // Without a script nothing in this scene answers a tap, so the player is told why and taken back.
    private void GiveUp(string code, string problem)
    {
        World.Device.Log(problem);
        GlobalData.stErrorCode = code;
        goTalkCommon.Shown = true;
        goNamePlate.Shown = false;
        uilFullLabel.Text = GlobalData.stErrorCode;
        uilFullLabel.Revealed = int.MaxValue;
        goCameraGame.Get<Camera>().TakesInput = goCameraUI.Get<Camera>().TakesInput = false;
        CallLater(SecondsToReadError, Call_MoveSceneTitle);
    }
}
