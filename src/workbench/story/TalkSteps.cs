using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>Going into a stage, and reading it.</summary>
internal static class TalkSteps
{
    [Step("start")]
    public static void Start(Player player, string stage) => player.StartStage(stage);

    /// <summary>Before the start: plays a stage with another script, of the game or of the workbench.</summary>
    [Step("script")]
    public static void Script(Player player, string stage, string className) =>
        player.Scripts[stage] = StageScripts.Find(className)
            ?? typeof(Player).Assembly.GetTypes()
                .FirstOrDefault(type => type.Name == className && type.IsSubclassOf(typeof(StageBase)))
            ?? throw new PlayException($"there is no stage script {className}");

    /// <summary>From wherever the game is, outside a stage, to the beginning of the stage that comes next.</summary>
    [Step("reach")]
    public static void Reach(Player player, string stage) => new Traveller(player).Reach(stage);

    [Step("read")]
    public static void Read(Player player) => new Reader(player) { Skips = player.SkipsTalk }.Read();

    [Step("read")]
    public static void Read(Player player, string tag) => new Reader(player) { StopAt = tag }.Read();

    /// <summary>As "read", but with the skip button wherever it is offered.</summary>
    [Step("skip")]
    public static void Skip(Player player) => new Reader(player) { Skips = true }.Read();

    /// <summary>The shown row has the tag, or the talk has started at it or jumped to it.</summary>
    [Expectation("talk")]
    public static Observation Talk(Player player, string tag) => player.Stage is { bTalkingFlg: true } stage
        ? new(
            tag == stage.stCommand || tag == stage.strCommonNowStartTag,
            $"the talk is {stage.strCommonNowStartTag}, at line {stage.AdvtalkIndex + 1}")
        : new(false, "no talk is running");
}
