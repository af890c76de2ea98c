using Corvale.Game.Core;

namespace Corvale.Workbench;

/// <summary>
/// Taps through all that lies between two stages, as a patient player does who buys nothing, watches no video and
/// shares nothing. She feeds the cat until a mission lets her by, and comes back the next morning when the tickets run out.
/// </summary>
internal sealed class Traveller(Player player)
{
    private const int MostMoves = 200;

    // The opening, which is the longest that the way can offer nothing to tap.
    private const float LongestScene = 90;
    private const float LookEvery = 0.25f;

    private const string TicketDialog = "PopUp_Ticket/PopUpBase";

    private static readonly TimeSpan DayBegins = TimeSpan.FromHours(5);
    private static readonly TimeSpan BetweenMeals = TimeSpan.FromMinutes(5);

    // Of those that are in reach, the first is taken.
    private static readonly string[] Onward =
    [
        "PopUp_Confirm/Texture/Btn_Close",
        "Btn_PlayGame",
        "Btn_Download",
        "Btn_Start",
        "Result/Button_OK",
        "Sprite_BG_Campaign/Button_OK",
        "Sprite_BG_Login/Button_OK",
        "Sprite_BG_AdsLogin/Button_OK",
        "GameObject/close",
        "PopUp_ReviewView/PopUpBase/Button_1/Btn_No",
        "PopUp_EarlyClearMini/PopUpBase/Info01/Btn_Close",
        "PopUp_StageCompSNSshare/PopUpBase/Btn_Close",
        "Popup_HomeReturn/PopUpBase/Btn_Yes",
        "MissionChallenge/BtnNext",
        "MissionChallenge/BtnMyRoom",
        "MissionComplete/BtnGoOn",
        $"{TicketDialog}/Button",
        "Btn_Depart",
        "button_start",
    ];

    private bool hasSlept;

    private string Scene => player.World.Scenes.Current;

    /// <exception cref="PlayException">The way leads to another stage, round in a circle, or nowhere.</exception>
    public void Reach(string stage)
    {
        for (var moves = 0; Playing() is not { Length: > 0 }; moves++)
        {
            if (moves == MostMoves)
            {
                throw new PlayException($"the way to {stage} goes round in a circle, through the scene {Scene}");
            }

            WaitForMove()();
        }

        if (Playing() != stage)
        {
            throw new PlayException($"the way has led to {Playing()}");
        }
    }

    private string? Playing() => player.Stage is null ? null : player.Save.GetString(PPKey.Playing_CsvName);

    private Action WaitForMove()
    {
        for (var waited = 0f; waited < LongestScene;)
        {
            waited += player.WaitPatiently(LookEvery);
            if (NextMove() is { } move)
            {
                return move;
            }
        }

        throw new PlayException($"nothing leads on; {Obstacles.InReach(player.World)}");
    }

    private Action? NextMove() =>
        Playing() is { Length: > 0 } ? () => { }
    : Scene == SceneLoadManager.SceneName_MyRoom ? EarnPoints
        : player.FirstInReach(Onward) is { } button ? () => Press(button)
        : player.CanTap($"{TicketDialog}/Btn_Close") && !player.IsShown($"{TicketDialog}/Button") ? Sleep
        : null;

    // At once and by its point: a popup may be about to cover it. Then the game gets a moment to answer.
    private void Press(string button)
    {
        player.Tap(Aim.AtFirst([.. player.Named(button)])!.Value.Point);
        player.Wait(1);
    }

    // Back at the very beginning of the game day, so that a boundary that has slipped is noticed.
    private void Sleep()
    {
        if (hasSlept)
        {
            throw new PlayException("the new day has brought no ticket");
        }

        hasSlept = true;
        player.Play($"tap {TicketDialog}/Btn_Close\nexpect scene Home\nexpect hidden SkipPanel\nexpect hidden HomeRayBlock");
        player.World.Suspend();
        player.Clock.SetLocal((player.Device.LocalNow - DayBegins).Date.AddDays(1) + DayBegins);
        player.World.Resume();
        player.Play("expect shown PopUp_Confirm");
    }

    private void EarnPoints()
    {
        player.Play("feed\ntap Btn_Mission\nexpect shown MissionChallenge");
        if (player.IsShown("MissionChallenge/BtnNext"))
        {
            player.Play("tap MissionChallenge/BtnNext\nexpect scene Mission");
            return;
        }

        player.Tap("MissionChallenge/Btn_Close");
        player.Leave(BetweenMeals);
    }
}
