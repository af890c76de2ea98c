namespace Corvale.Game.Stages;

// The talks of chapter 4 whose scripts only set the scene.

/// <summary>
/// Tea in the flood: the couple keep their seats at the table with the water up to their waists, the sunflower still
/// in bloom on the side table and an empty lipstick case on the floor under the water.
/// </summary>
public sealed class Stg_4_8 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn("bg_couple1", "bg_couple1_mizu", "bg_couple1_teatime", "bg_couple1_lipstick", SalonSunflower.Bloomed);
}

/// <summary>Kyoko talks off script at the bar, and leaves.</summary>
public sealed class Stg_4_13 : StageBase
{
    protected override void setObjOpteBg(string strTargetBg) =>
        ShowIn(House.Bar, AtTheBar.Kyoko, AtTheBar.Menou, AtTheBar.Osoto, AtTheBar.Kiriko, AtTheBar.RiceBall, AtTheBar.EmptyGlasses);

    // She eats the rice ball; she leaves her glass, and the box beside it.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc01", AtTheBar.RiceBall);
        HideAt(strTargetCommand, "CustomizeFunc00", AtTheBar.Kyoko);
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_bar_kyokoglass", "item_cube");
    }
}

/// <summary>Toru gropes along the rail for his telescope.</summary>
public sealed class Stg_4_15 : CoupleBalcony
{
    protected override void vir_MoveAutoTalkOpt(string strNextCommand) => ShowAt(strNextCommand, "CustomizeFunc00", ToruAlone);

    protected override void vir_NextTalk(string strTargetCommand) => HideAt(strTargetCommand, "CustomizeFunc01", ToruAlone);
}

/// <summary>Two lights come on, and Toru fetches Kyoko.</summary>
public sealed class Stg_4_16 : CoupleBalcony
{
    protected override string[] Scene => [ToruAlone];

    protected override void vir_NextTalk(string strTargetCommand)
    {
        ShowAt(strTargetCommand, "CustomizeFunc00", LeftLight, RightLight);
        HideAt(strTargetCommand, "CustomizeFunc01", ToruAlone);

        // Kyoko points right, and Toru turns his face to the other light.
        HideAt(strTargetCommand, "CustomizeFunc04", KyokosArmAtHerSide);
        ShowAt(strTargetCommand, "CustomizeFunc04", KyokosArm);
        HideAt(strTargetCommand, "CustomizeFunc03", Toru);
        ShowAt(strTargetCommand, "CustomizeFunc03", ToruLookingLeft);
    }

    protected override void vir_MoveAutoTalkOpt(string strNextCommand) =>
        ShowAt(strNextCommand, "CustomizeFunc02", Toru, Kyoko, KyokosArmAtHerSide);
}

/// <summary>Shiori and the cat work out the yearly performance.</summary>
public sealed class Stg_4_18 : CoupleBalcony
{
    protected override string[] Scene => [LeftLight, RightLight];
}

/// <summary>Shiori looks for a window of her own.</summary>
public sealed class Stg_4_19 : CoupleBalcony
{
    protected override string[] Scene => [LeftLight, RightLight];
}

/// <summary>Toru tells of the winter with his back turned, whittling a short pencil at the rail.</summary>
public sealed class Stg_4_23 : CoupleBalcony
{
    protected override string[] Scene => [ToruWhittling];
}

/// <summary>
/// Toru turns round from the rail, among the shavings of his whittling, and faces Shiori until he goes in; Ruri leaves
/// ginger tea on the rail.
/// </summary>
public sealed class Stg_4_24 : CoupleBalcony
{
    protected override string[] Scene => [ToruAlone, "bg_couple4_shavings"];

    // Once he turns round to face Shiori he stands where she stands, so the rail behind her is left to the tea.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        HideAt(strTargetCommand, "CustomizeFunc00", ToruAlone);
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_couple4_tea");
    }
}
