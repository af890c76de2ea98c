namespace Corvale.Game.Stages;

/// <summary>Ruri in the kitchen. Taking her twine now saves a walk in the second search.</summary>
public sealed class Stg_2_6 : StageBase
{
    private const string Twine = "item_string";
    private const string Meal = "bg_kitchen_meal";
    private const string Omelette = "bg_kitchen_tamagoyaki";
    private const string Shiitake = "bg_kitchen_meal/bg_kitchen_shiitake";

    private bool bMealServed;
    private bool bOmeletteServed;
    private bool bShiitakePicked;

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        setMotikosiItem();
    }

    protected override void setObjOpteBg(string strTargetBg)
    {
        // Outside, the evening that never ends, as at every window of the house this chapter.
        ShowIn(House.Kitchen, Twine, House.KitchenDaylight);
        ShowIf(bMealServed && IsIn(House.Kitchen), Meal);
        ShowIf(!bShiitakePicked && IsIn(House.Kitchen), Shiitake);
        ShowIf(bOmeletteServed && IsIn(House.Kitchen), Omelette);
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

        // What she serves stays on the counter for the rest of the meal.
        bMealServed |= strTargetCommand == "CustomizeFunc01";
        bOmeletteServed |= strTargetCommand == "CustomizeFunc02";
        // Her chopsticks take the shiitake off the plate before Shiori can say a word.
        bShiitakePicked |= strTargetCommand == "CustomizeFunc03";
        ShowIf(bMealServed, Meal);
        ShowIf(!bShiitakePicked, Shiitake);
        ShowIf(bOmeletteServed, Omelette);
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

    private static void setMotikosiItem() => PPManager.instance.SetInt(Twine, 0, true);
}
