namespace Corvale.Game.Core;

public static class MyDataLoad
{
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
