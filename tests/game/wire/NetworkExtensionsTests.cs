/*
 * Sends text, picture and size requests for a good body and an error page, and compares what their
 * callbacks add to one list.
 */
namespace Corvale.Game.Tests;

public class NetworkExtensionsTests
{
    private const string Good = $"{LocalNetwork.Address}/good", Missing = $"{LocalNetwork.Address}/missing";

    [Fact]
    public void An_error_page_is_neither_a_text_nor_a_picture_nor_a_size()
    {
        var game = new Client { Forged = { ["good"] = (200, new byte[1 << 20]), ["missing"] = (404, "sorry"u8.ToArray()) } };
        var (asker, answers) = (game.World.Root.AddChild("Asker").Add(new NetworkExtensions()), new List<object?>());

        asker.SendRequestGetText(Good, text => answers.Add(text?.Length), 5);
        asker.SendRequestGetText(Missing, answers.Add, 5);
        asker.SendRequestGetTexture(Good, answers.Add, 5);
        asker.Run(asker._SendRequestGetFileSize([Good, Missing, Good], size => answers.Add(size)));
        game.Player.Wait(1);

        // The good body is no picture, so its texture is null. The sizes are in mebibytes, and the
        // missing page adds nothing: 1 + 0 + 1 = 2.0.
        Assert.Equal([1 << 20, null, null, 2.0], answers);
    }
}
