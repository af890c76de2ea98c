namespace Corvale.Game.Story;

/// <summary>The numbers by which the tables know those who stand in rooms.</summary>
public static class Cast
{
    public const string Neko = "01";
    public const string Atori = "02";
    public const string Manager = "03";
    public const string Menou = "04";
    public const string Ruri = "05";
    public const string Osoto = "06";
    public const string Kiriko = "07";
    public const string Ando = "11";
    public const string Kaneko = "12";
    public const string Kyoko = "29";
    public const string Toru = "31";

    // Menou and Ruri while they fade, from the night the house sinks until the waybill holds them: the room shows through.
    public const string FadingMenou = "94";
    public const string FadingRuri = "95";
}
