using System.CommandLine;

namespace Corvale.Workbench;

/// <summary>Records the commands of the pictures that the game's first frame shows, for a packed game to draw unparsed.</summary>
internal static class FirstFrameCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("FOLDER") { Description = "The content folder of a packed game." };
        var command = new Command("first-frame", "Record the pictures of the first frame into a packed game's content.")
        {
            folder,
        };
        command.SetAction(line =>
        {
            var content = line.GetRequiredValue(folder);
            List<string> recorded;
            using (var file = File.Create(Path.Combine(content, RecordedPictures.FileName)))
            {
                recorded = Record(ContentLibrary.FromFolder(content), file);
            }

            // Read back as the game reads it, so that a pack never ships a recording that its game would leave.
            if (RecordedPictures.TakeUp(ContentLibrary.FromFolder(content)).Count != recorded.Count)
            {
                throw new ContentException($"the game would not take up the pictures recorded in {content}");
            }

            Console.WriteLine($"Recorded {string.Join(", ", recorded)}");
        });
        return command;
    }

    /// <returns>The names of the pictures recorded.</returns>
    public static List<string> Record(ContentLibrary library, Stream to)
    {
        using var player = new Player(new GameContent(library));
        player.Start();
        var shown = player.World.ActiveNodes
            .SelectMany(node => node.Behaviours.OfType<Sprite>())
            .Select(sprite => sprite.Picture)
            .OfType<Picture>()
            .Distinct()
            .ToList();
        if (shown.Count == 0)
        {
            throw new ContentException("the first frame shows no picture");
        }

        RecordedPictures.Write(library, shown, to);
        return shown.ConvertAll(picture => picture.ToString());
    }
}
