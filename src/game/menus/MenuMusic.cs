namespace Corvale.Game.Menus;

/// <summary>The house's waltz, which plays on from one menu to the next.</summary>
internal static class MenuMusic
{
    public static void Play() => Play("title");

    public static void Play(string piece) => AudioManager.instance._PlayBGM(piece, skipName: "no", 0.5f);
}
