namespace Corvale.Workbench;

internal static class MediaRules
{
    [Rule("pictures load")]
    public static void PicturesLoad(Inspection check) => check.Each(
        check.Files(".svg").Except(check.Files(".svg", "Shared/")),
        file => check.Content.Sheet(Path.ChangeExtension(file.Name, null)).Verify());

    [Rule("sounds load")]
    public static void SoundsLoad(Inspection check) =>
        check.Each(check.Files(".ogg"), file => check.Content.Sound(Path.ChangeExtension(file.Name, null)));
}
