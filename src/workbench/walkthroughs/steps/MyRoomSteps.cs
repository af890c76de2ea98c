using Corvale.Game.Core;
using Corvale.Game.MyRoom;

namespace Corvale.Workbench;

/// <summary>Looking after the cat.</summary>
internal static class MyRoomSteps
{
    private const float LongestMeal = 300;

    private static readonly string[] Interruptions =
    [
        "HelpPanel/PopUpBase/Btn_Close", "LvUpResult/After/Btn_Close", "LvUpSNS/PopUpBase/Btn_Close",
        "MissionLvArrival/PopUpBase/Btn_Later",
    ];

    [Expectation("foods")]
    public static Observation Foods(Player player, int count)
    {
        var lying = player.World.Root.AllBelow<Food>().Count();
        return new(lying == count, $"{lying} foods lie in the room");
    }

    /// <summary>Taps every food that lies in the room now until it is eaten, and closes whatever opens meanwhile.</summary>
    [Step("feed")]
    public static void Feed(Player player)
    {
        player.WaitUntil(() => player.IsShown("ImgChara"), () => $"there is no cat in {player.World.Scenes.Current}");
        var room = player.World.Tagged(GlobalData.Tag_SceneManager).Get<SM_MyRoom>();
        var meal = room.goBottomObj.AllBelow<Food>().Select(food => food.Node).ToList();
        var began = player.World.Time.Frame;
        while (true)
        {
            if (!meal.Any(food => food.Exists()) && !room.bLvUp && !room.bPopUpFlg)
            {
                // A mission's points bring their popup up after the food that earned them, once a level's has closed.
                player.Wait(0.5f);
                if (!Array.Exists(Interruptions, player.CanTap))
                {
                    return;
                }
            }

            if (player.World.Time.Frame - began > LongestMeal * GameTime.StepsPerSecond)
            {
                throw new PlayException($"the meal does not end; {meal.Count(food => food.Exists())} foods are left");
            }

            if (Array.Find(Interruptions, player.CanTap) is { } button)
            {
                player.Tap(button);
            }
            else if (Aim.AtFirst([.. meal.Where(food => food.IsActive)]) is { } aim)
            {
                player.Tap(aim.Point);
            }

            player.Wait(0.2f);
        }
    }
}
