namespace Corvale.Game.MyRoom;

/// <summary>How the cat of one level stands in the room.</summary>
/// <param name="fXposMax">How far he wanders to either side.</param>
/// <param name="fXPosEatDiff">With the next, where he stands from a food that he eats.</param>
/// <param name="fXPosParticleDiff">With the next, where the crumbs fly from it.</param>
/// <param name="fYPosDepth">How far below his position he counts as standing, for what is drawn in front.</param>
/// <param name="v3LvUpPos">Where he stands while he changes.</param>
public sealed record CharaPosDataType(
    float fXposMax, float fXPosEatDiff, float fYPosEatDiff, float fXPosParticleDiff, float fYPosParticleDiff, float fYPosDepth,
    Vector2 v3LvUpPos = default)
{
    /// <summary>Taken from the floor's near edge to give the lowest place that he wanders to.</summary>
    private const float fYPosPivotDiff = -100;

    /// <summary>With the next, the near and the far edge of the floor.</summary>
    public float fYposMin { get; init; }

    public float fYposMax { get; init; }

    private float fXposMin => -fXposMax;

    public Vector2 Somewhere(Chance chance) =>
        new(chance.Between(fXposMin, fXposMax), chance.Between(fYposMin - fYPosPivotDiff, fYposMax));

    public Vector2 EatingPlace(Vector2 food) => Beside(food, fXPosEatDiff, fYPosEatDiff);

    public Vector2 CrumbPlace(Vector2 food) => Beside(food, fXPosParticleDiff, fYPosParticleDiff);

    // Towards the middle of the room, so that he stays on the screen.
    private static Vector2 Beside(Vector2 food, float x, float y) => food + new Vector2(food.X > 0 ? -x : x, y);
}

public enum EnumCharaState
{
    Idol,
    Idoling,
    Move,
    MoveEat,
    Eat,
    Serif,
    LvUp,
}
