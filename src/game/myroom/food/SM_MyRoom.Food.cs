/*
 * Keeps the room stocked with food: it restores the saved foods, adds new ones by timer or for
 * time spent away, and turns an eaten one into coins. New foods go through setAppearFood, which
 * draws the kind, lays the food and saves it; restored ones go straight to addListLastFood,
 * because they are in the save already. listFoodAppear holds what lies in the room, and FoodRoom
 * derives the free places from it. A tapped food is handed to the cat by setFoodEat and leaves
 * through ClearAway.
 */
namespace Corvale.Game.MyRoom;

// Foods appear on a timer, and those that would have appeared while the player was away are made up for.
public sealed partial class SM_MyRoom
{
    private const int FirstMeal = 10;
    private const int FloorHalfWidth = 248;
    private const float CoinInterval = 0.1f;

    private readonly List<Food> listFoodAppear = [];
    private float fFoodAppearTimer;
    private long lastPuffFrame = -1;

    public required Template goTapParticle { get; init; }

    public required Template goCoinParticle { get; init; }

    /// <summary>The foods that have been tapped and not yet eaten, in the order of the taps.</summary>
    public List<Food> listFoodEat { get; } = [];

    private int FoodRoom => iFoodMaxNum - listFoodAppear.Count;

    private float fFoodInterval => bNowFeverFlg ? fFoodAppearTimeItem : fFoodAppearTime;

    public void setFoodEat(Food food)
    {
        Audio._Play("trash2");
        generateParticle(food.Node.Position, goTapParticle);
        food.setTapStart();
        gcChara.setFoodEatMove(food);
    }

    /// <summary>
    /// Untaps the waiting foods but leaves them on the floor and in the save. useItem and setLvUp
    /// call it before they stop the cat.
    /// </summary>
    public void resetFoodTouchList()
    {
        listFoodEat.ForEach(food => food.setTapReset());
        listFoodEat.Clear();
    }

    /// <summary>Plays an effect on the floor, unless a popup is open.</summary>
    public void generateParticle(Vector2 place, Template effect)
    {
        if (!bPopUpFlg)
        {
            effect.Spawn(goBottomObj).Position = place;
        }
    }

    /// <summary>Takes a food that has been eaten out of the room, and drops its coins.</summary>
    public void ClearAway(Food food)
    {
        setPPDelFoodAppearNum(food.iFoodType);
        listFoodEat.Remove(food);
        listFoodAppear.Remove(food);
        // The position is read before the node is destroyed, and the coins run as a routine of the
        // room, so they keep coming after the food has gone.
        createMoney(food.iFoodType, food.Node.Position);
        food.Node.Destroy();
    }

    private void createFood()
    {
        // A full room holds the timer at 0, so a place that comes free waits a whole interval
        // before it is filled.
        fFoodAppearTimer = FoodRoom > 0 ? fFoodAppearTimer + World.Time.Delta : 0;
        if (fFoodAppearTimer >= fFoodInterval)
        {
            fFoodAppearTimer = 0;
            setAppearFood();
        }
    }

    private void LayFirstMeal()
    {
        if (getPPNowLv() == 1 && getPPExp() == 0 && getPPFoodAppearNum(1) == 0)
        {
            Serve(Math.Min(FirstMeal, iFoodMaxNum - SavedFoods));
        }
    }

    private void setFood()
    {
        foreach (var kind in FoodKinds)
        {
            // Lays the shortfall alone: with 5 saved and 2 in the room, 3 are added, so a repeated
            // call doubles nothing.
            var missing = getPPFoodAppearNum(kind) - listFoodAppear.Count(food => food.iFoodType == kind);
            for (; missing > 0 && FoodRoom > 0; missing--)
            {
                addListLastFood(kind);
            }
        }

        // Comes last, so that the time away fills just the places that the saved foods have left.
        CatchUp();
    }

    private void CatchUp()
    {
        var away = SecondsSinceLastFood(World.Device.LocalNow) ?? 0;
        // With 95 seconds away and an interval of 30, the quotient 3.17 is cut to 3 foods. The cap
        // is applied before the cast, so a very long absence cannot overflow the int.
        Serve((int)Math.Min(away / fFoodAppearTime, FoodRoom));
    }

    private void Serve(int count)
    {
        for (; count > 0; count--)
        {
            setAppearFood();
        }
    }

    private void setAppearFood()
    {
        var (normal, rare, rarest) = bNowFeverFlg
            ? (iFoodNRateItem, iFoodRRateItem, iFoodSRRateItem)
            : (iFoodNRate, iFoodRRate, iFoodSRRate);
        // The rates are weights and need not add up to 100. With 70, 25 and 5, a draw of 0 to 4
        // gives kind 3, 5 to 29 gives kind 2, and 30 to 99 gives kind 1.
        var draw = World.Chance.Pick(0, normal + rare + rarest);
        var kind = draw < rarest ? 3 : draw < rarest + rare ? 2 : 1;
        addListLastFood(kind);
        setPPAddFoodAppearNum(kind);
        setPPLastFoorAppearTime(World.Device.LocalNow);

        // Twenty puffs in unison would only be one, and far too loud.
        if (!bLvUp && lastPuffFrame != World.Time.Frame)
        {
            lastPuffFrame = World.Time.Frame;
            Wait(1, () => Audio._Play("mokumoku"));
        }
    }

    private void addListLastFood(int kind)
    {
        var place = new Vector2(
            World.Chance.Pick(-FloorHalfWidth, FloorHalfWidth), World.Chance.Between(goWallDown.Y, goWallTop.Y));
        listFoodAppear.Add(InstantiateObj($"MyRoom/Food/Food{kind}", InstPos.Bottom, place).Get<Food>());
    }

    /// <summary>
    /// The two rarer kinds pay a fixed number of coins; a kind 1 food pays by chance, and a count
    /// of 0 ends the routine at once.
    /// </summary>
    private void createMoney(int kind, Vector2 v3MoneyPos) => Run(scCreateMoney(v3MoneyPos, kind switch
    {
        3 => strSR_FoodCoin,
        2 => strR_FoodCoin,
        _ => World.Chance.Fraction() <= fNormalFoodCoinAppear ? strN_FoodCoin : 0,
    }));

    private IEnumerable<Delay> scCreateMoney(Vector2 place, int coins)
    {
        for (; coins > 0; coins--)
        {
            genCon(place);
            yield return Delay.Seconds(CoinInterval);
        }
    }

    private void genCon(Vector2 place)
    {
        Audio._Play("coin1");
        InstantiateObj("MyRoom/Coin/Coin", InstPos.Bottom, place);
    }
}
