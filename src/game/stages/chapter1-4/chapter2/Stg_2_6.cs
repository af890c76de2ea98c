namespace Corvale.Game.Stages;

/// <summary>Ruri in the kitchen. Taking her twine now saves a walk in the second search.</summary>
public sealed class Stg_2_6 : StageBase
{
    private const string Twine = "item_string";
    private const string Meal = "bg_kitchen_meal";
    private const string Omelette = "bg_kitchen_tamagoyaki";
    private const string Shiitake = "bg_kitchen_meal/bg_kitchen_shiitake";
    private const string MealEaten = "bg_kitchen_mealeaten";
    private const string OmeletteEaten = "bg_kitchen_tamagoyakieaten";

    private bool bMealServed;
    private bool bOmeletteServed;
    private bool bShiitakePicked;
    private bool bOmeletteEaten;

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        setMotikosiItem();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        // Outside, the evening that never ends, as at every window of the house this chapter.
        ShowIn(House.Kitchen, Twine, House.KitchenDaylight);
        ShowDishes();
    }

    // She is only at her stove while her portrait is away.
    protected override void OnLateUpdate() => ShowIf(bSearchMenuOpen, "bg_kitchen_ruri");

    protected override bool chkSpecialAction(string strTargetName) => strTargetName == Twine && TakeAlong(Twine);

    protected override Topics TopicsOf(string character) => new(Menu: 6, Count: 3);

    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand == "CustomizeFunc00" && !IsSkipping)
        {
            PlaySE("normal");
        }

        // What she serves stays on the counter for the rest of the meal; the omelette comes once the rest has been eaten,
        // and its plate is cleared by the time Shiori says so.
        bMealServed |= strTargetCommand == "CustomizeFunc01";
        bOmeletteServed |= strTargetCommand == "CustomizeFunc02";
        bOmeletteEaten |= strTargetCommand == "CustomizeFunc04";
        // Her chopsticks take the shiitake off the plate before Shiori can say a word.
        bShiitakePicked |= strTargetCommand == "CustomizeFunc03";
        ShowDishes();
    }

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            LeaveStanding(Cast.Ruri, House.Kitchen);
            bSearchMenuLockBtnOn = true;
        }
        else if (WasLastTopic(mCommand))
        {
            CloseTopics("SA3");
        }
    }

    private void ShowDishes()
    {
        var inKitchen = IsIn(House.Kitchen);
        ShowIf(inKitchen && bMealServed && !bOmeletteServed, Meal);
        ShowIf(inKitchen && !bShiitakePicked, Shiitake);
        ShowIf(inKitchen && bOmeletteServed, MealEaten);
        ShowIf(inKitchen && bOmeletteServed && !bOmeletteEaten, Omelette);
        ShowIf(inKitchen && bOmeletteEaten, OmeletteEaten);
    }

    private static void setMotikosiItem() => PPManager.instance.SetInt(Twine, 0, true);
}
