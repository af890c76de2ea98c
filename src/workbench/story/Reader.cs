using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>Taps through a talk as a person does.</summary>
internal sealed class Reader(Player player)
{
    // The longest that a row may keep the player waiting: the song lasts a hundred seconds.
    private const float LongestScene = 150;

    private const int MostTapsOnALine = 1000;

    /// <summary>Reads until the row with this tag has been typed, in place of until the talk asks for something else.</summary>
    public string? StopAt { get; init; }

    public bool Skips { get; init; }

    private bool InputIsOn => player.World.Input.Reaches(Layer.Interface);

    public void Read()
    {
        player.WaitForTalk();
        var stage = player.Stage!;
        var (line, taps) = (stage.AdvtalkIndex, 0);
        while (true)
        {
            (line, taps) = (stage.AdvtalkIndex, stage.AdvtalkIndex == line ? taps + 1 : 0);
            if (taps == MostTapsOnALine)
            {
                throw new PlayException($"the talk does not move on from line {line + 1}");
            }

            // A row that keeps input off for a while, as a card does, is stopped at while it does.
            player.WaitUntil(
                () => !stage.Exists() || InputIsOn || IsStopAt(stage),
                () => $"input is still off at line {stage.AdvtalkIndex + 1}",
                LongestScene);
            if (IsStopAt(stage))
            {
                player.WaitUntil(() => !IsTyping(stage), () => "the line is still being typed");
                return;
            }

            if (!stage.Exists() || !player.CanTap(stage.GC_GameManager.goTap))
            {
                break;
            }

            Advance(stage);
        }

        if (StopAt is not null)
        {
            throw new PlayException($"the talk has stopped at line {stage.AdvtalkIndex + 1} without coming to \"{StopAt}\"");
        }
    }

    private bool IsStopAt(StageBase stage) =>
        StopAt is not null && stage.Exists() && stage.bTalkingFlg && stage.stCommand == StopAt;

    private static bool IsTyping(StageBase stage) => stage.GC_GameManager.goTyperText.Get<TypingText>().bAnimeStatus;

    private void Advance(StageBase stage)
    {
        var skipButton = Skips && !player.ReadsEveryLine && stage.NextType == enumTextNextType.Next && !stage.IsAuto
            ? Array.Find(["bt_Skip", "bt_TalkSpeedMenu"], player.CanTap)
            : null;
        var target = skipButton is null ? stage.GC_GameManager.goTap : player.Named(skipButton).First();
        player.Tap(Aim.At(target)!.Value.Point);
    }
}
