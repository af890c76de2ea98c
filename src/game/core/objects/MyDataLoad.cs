namespace Corvale.Game.Core;

public static class MyDataLoad
{
    // Any path may be asked for: a load answers null for what is not there.
    public static bool Check_ResourcesFilePath(string path) => true;

    public static bool Check_FilePath(string path, bool inResources, bool inAssets) => true;

    public static bool Check_AssetFilePath(string path) => true;

    /// <summary>A running game has no editor's project to load from, so this is always null.</summary>
    public static T? AssetDatabaseLoad<T>(string path, params string[] extensions) where T : class => null;

    /// <summary>The template of this name; null for an empty name or one that no template has.</summary>
    public static Template? ResourcesLoad(string path) =>
        path.Length > 0 && World.Current.Content.HasTemplate(path) ? World.Current.Content.Template(path) : null;

    /// <summary>The template, picture, sound or table file of this name; null if there is none of that kind.</summary>
    public static T? ResourcesLoad<T>(string path) where T : class
    {
        var content = World.Current.Content;
        return typeof(T) switch
        {
            var kind when kind == typeof(Template) => ResourcesLoad(path) as T,
            var kind when kind == typeof(Picture) => content.Find($"{path}.svg") is null ? null : content.Picture(path) as T,
            var kind when kind == typeof(SoundClip) => content.FindSound(path) as T,
            _ => content.Find($"{path}.csv") as T,
        };
    }
}
