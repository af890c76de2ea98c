/*
 * Takes the cat through his meals, one food at a time. setFoodEatMove puts a food on the list held
 * by gcGame, and if he is free execFoodEatMove walks him to it, execFoodEat poses him and
 * scFoodEat times the bite and adds its experience. EatNext then goes for the first food on the
 * list or leaves him to rest. bEat stays set meanwhile, which keeps later foods waiting and stops
 * him from wandering.
 */
namespace Corvale.Game.MyRoom;

public sealed partial class CharaCtrl
{
    private const float fMoveSpeedFast = 0.001f;
    private const float fMoveSpeedFastItem = 0.0005f;
    private const int EatingDepth = 635;
    private const int IdolLevel = 6;

    private bool bEat;
    private bool bEatPosLeft;
    /// <summary>
    /// Seconds before the food vanishes, and with the next, seconds of chewing after it: 1.5 in
    /// all, or 0.7 once execFoodEat has shortened them.
    /// </summary>
    private float fEatActWaitTime1 = 0.5f;
    private float fEatActWaitTime2 = 1;

    public required Template goAttackParticle { get; init; }

    public required Template goAttackParticleIdol { get; init; }

    public required Template goAttackParticleMax { get; init; }

    public required Template goAddEXPLabel { get; init; }

    /// <summary>
    /// The food he is going for is itself on the list, so two entries mean that one more is
    /// waiting.
    /// </summary>
    private bool HasQueue => gcGame.listFoodEat.Count >= 2;

    /// <summary>Queues a food, and goes for it unless he is at another.</summary>
    public void setFoodEatMove(Food food)
    {
        if (gcGame.bLvUp)
        {
            food.setTapReset();
            return;
        }

        gcGame.listFoodEat.Add(food);
        if (!bEat)
        {
            execFoodEatMove(food);
        }
    }

    /// <summary>After an interruption: on to the first queued food, or else back to wandering.</summary>
    public void foodListReset()
    {
        EatNext();
        setCharaAutoMove();
    }

    /// <summary>Floats the experience of a bite up from him, on the side of the food.</summary>
    public void ShowGain(int amount)
    {
        var label = goAddEXPLabel.Spawn(Node);
        label.Position = new Vector2(bEatPosLeft ? -85 : 85, 130);
        label.Child<Label>("Rising/Label").Text = $"+{amount}";
    }

    private static string eatSECtrl(int level) => level switch
    {
        4 or 5 => "souzi2",
        6 => "souzi3",
        7 or 8 or 9 => "souzi4",
        10 => "souzi5",
        _ => "souzi1",
    };

    private void EatNext()
    {
        bEat = false;
        if (gcGame.listFoodEat is [var next, ..])
        {
            execFoodEatMove(next);
        }
    }

    private void execFoodEatMove(Food food)
    {
        // Set before stopVoice, which ends in setCharaAutoMove and would otherwise send him
        // wandering. stopVoice also enables his taps and sets the state to Idol, so both are set
        // again after it.
        bEat = true;
        stopVoice();
        stopCharaCoroutineEat();
        bcImgChara.Enabled = false;
        E_CharaState = EnumCharaState.MoveEat;
        // Seconds per unit of sideways plus up-and-down distance: 300 across and 100 down take 0.4
        // seconds, or 0.2 at the faster pace.
        var pace = HasQueue && gcGame.bNowFeverFlg ? fMoveSpeedFastItem : fMoveSpeedFast;
        Walk(gcGame.CharaPos.EatingPlace(food.Node.Position), pace, () => execFoodEat(food));
    }

    private void execFoodEat(Food food)
    {
        E_CharaState = EnumCharaState.Eat;
        bEatPosLeft = Node.X >= food.Node.X;
        uisImgChara.FlipX = !bEatPosLeft;
        Pose("_3");
        World.State<UpcomingPictures>().Add(MyRoomMethod.CatPose(Level, $"_4_{food.iFoodType}"));
        (Depth, food.Node.Depth) = (EatingDepth, EatingDepth - 1);

        // Once he has seen a queue he bolts his food for the rest of the level.
        if (HasQueue)
        {
            (fEatActWaitTime1, fEatActWaitTime2) = (0.2f, 0.5f);
        }

        Run(scFoodEat(food));
    }

    private IEnumerable<Delay> scFoodEat(Food food)
    {
        Audio._Play(eatSECtrl(Level));
        yield return Delay.Seconds(fEatActWaitTime1);

        food.Node.Shown = false;
        Pose($"_4_{food.iFoodType}");
        generateParticle(food);
        yield return Delay.Seconds(fEatActWaitTime2);

        gcGame.ClearAway(food);
        // Starts his rest; if EatNext finds another food, execFoodEatMove cancels it through
        // stopCharaCoroutineEat.
        setCharaObjTwpEnd();
        bcImgChara.Enabled = true;
        gcGame.addExp(food.iFoodType);
        EatNext();
    }

    private void generateParticle(Food food)
    {
        if (!gcGame.bCreateMissionPopupFlg)
        {
            // The top level is tested first, so its effect wins over the one for IdolLevel.
            var effect = gcGame.IsTopLevel ? goAttackParticleMax : Level == IdolLevel ? goAttackParticleIdol : goAttackParticle;
            gcGame.generateParticle(gcGame.CharaPos.CrumbPlace(food.Node.Position), effect);
        }
    }
}
