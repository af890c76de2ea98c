namespace Corvale.Game.Story;

/// <summary>The master key's box in the lobby. Its wheels turn in one stage only; in all others a tap examines it.</summary>
public sealed class bg_lobby_zmmasterkeyController : Behaviour
{
    private const string Box = "bg_lobby_zmmasterkey";

    private static readonly (int Chapter, int Stage) KeyStage = (7, 11);

    public Action? Stage7_11Callback { get; set; }

    protected override void OnStart()
    {
        var box = Node.Child(Box);
        var order = (GlobalData.iChallengeChapter, GlobalData.iChallengeStgNum).CompareTo(KeyStage);
        if (order != 0)
        {
            box.Get<BoxLockController>().SetWheelsFree(false);
        }

        box.GetOrAdd<TapArea>().Clicked = order == 0
            ? () => Stage7_11Callback?.Invoke()
            : () => StageScripts.Playing<StageBase>().ShowTalk((order < 0 ? "SA_" : "SA2_") + Box);
    }
}
