/*
 * Records the splash pictures of the installed content into memory, then adds the recording to the
 * library as a file and checks that TakeUp returns the same two names in the same order.
 */
namespace Corvale.Workbench.Tests;

public sealed class FirstFrameTests
{
    [Fact]
    public void The_splash_is_recorded_and_a_game_given_the_recording_takes_it_up()
    {
        var library = GameContent.Installed.Library;
        using var recording = new MemoryStream();

        Assert.Equal(["Ui/Common#backdrop", "App/Logo"], FirstFrameCommand.Record(library, recording));
        var bytes = recording.ToArray();
        Assert.True(bytes.Length < 1 << 20, $"the recording holds {bytes.Length} bytes, as if it held a font");
        Assert.Equal(
            ["Ui/Common#backdrop", "App/Logo"],
            RecordedPictures.TakeUp(library.With([new ContentFile(RecordedPictures.FileName, () => bytes)])));
    }
}
