using Corvale.Game.Core;
using Corvale.Game.Story;
using Corvale.Game.Wallet;

namespace Corvale.Workbench;

public sealed partial class Player
{
    private const string SceneManagerTag = "SceneManager";

    private Node? sceneManager;

    /// <summary>Scripts that <see cref="StartStage"/> has the game use in place of these stages' own.</summary>
    public Dictionary<string, Type> Scripts { get; } = [];

    /// <summary>An impatient player, who skips whatever she is told to read.</summary>
    public bool SkipsTalk { get; init; }

    /// <summary>A patient one, who never presses the skip button: "skip" reads, so that every line is typed out.</summary>
    public bool ReadsEveryLine { get; init; }

    /// <summary>The script of the stage that is being played.</summary>
    public StageBase? Stage => SceneManager?.TryGet<StageBase>();

    /// <summary>Asked for every frame, and searched for again only when the scene has changed.</summary>
    private Node? SceneManager =>
        sceneManager is { IsActive: true, Tag: SceneManagerTag } found && found.World == World
            ? found
            : sceneManager = World.FindTagged(SceneManagerTag);

    /// <summary>Asked every frame of a wait, so the whole scene is searched only while some popup has its veil up.</summary>
    private bool ChallengePopupIsOpen => World.Veils.Count > 0 && World.Root.AllBelow<EarlyClearPages>().Any();

    /// <summary>
    /// Starts the game and goes straight into a stage ("2_4", "SS3") with the progress of one who has come that far,
    /// passing by the title, its download and the ticket. Settings that are saved already stay as they are.
    /// </summary>
    public void StartStage(string stage)
    {
        StoryMap.SaveProgressUpTo(stage, Save);
        Start();
        var managers = World.Options.SceneOrder[1];
        WaitUntil(() => World.Scenes.Current == managers, () => $"the game is still in {World.Scenes.Current}");

        AbdlManager.Instance.ResourcesLoad = true;
        foreach (var (name, script) in Scripts)
        {
            World.State<StageScripts>().Substitute(name, script);
        }

        if (StageScripts.IsSideStory(stage))
        {
            StageDataManager.instance.SideStory_StartSetting(stage, false);
        }
        else
        {
            StageDataManager.instance.MainStory_StartSetting(stage, false);
        }

        SceneLoadManager.Instance.LoadScene_Game(0);
        WaitUntil(() => Stage is not null, () => $"the stage has not begun; the scene is {World.Scenes.Current}");
        if (!StageScripts.IsSideStory(stage) && StageDataManager.instance.StageStartEvent(stage))
        {
            WaitForTalk();
        }
    }

    /// <summary>Waits for a talk to begin, closing the early-clear popups that come before a chapter's first and last.</summary>
    public void WaitForTalk()
    {
        while (true)
        {
            WaitUntil(() => Stage is { bTalkingFlg: true } || ChallengePopupIsOpen, () => "no talk has begun");
            if (!ChallengePopupIsOpen)
            {
                return;
            }

            Tap("Btn_Close");
        }
    }
}
