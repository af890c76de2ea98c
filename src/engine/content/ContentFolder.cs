namespace Corvale.Engine;

public static class ContentFolder
{
    public const string Name = "content";

    /// <summary>The content folder beside a published program, or at the top of the checkout it was built in.</summary>
    /// <exception cref="ContentException">There is none.</exception>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, Name) is var content && Directory.Exists(content))
            {
                return content;
            }
        }

        throw new ContentException($"The folder \"{Name}\" is missing from {AppContext.BaseDirectory}.");
    }
}
