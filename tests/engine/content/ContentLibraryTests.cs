namespace Corvale.Engine.Tests;

public class ContentLibraryTests
{
    private static readonly ContentLibrary Library = new([ContentFile.FromText("Bg/_house/bar.svg", "old")]);

    [Fact]
    public void Grouping_folders_are_not_part_of_a_name_and_overlays_win()
    {
        Assert.Equal("old", Library.Get("Bg/bar.svg").ReadText());
        Assert.Equal("new", Library.With([ContentFile.FromText("Bg/bar.svg", "new")]).Get("Bg/bar.svg").ReadText());
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("Bg/../../secret")]
    [InlineData("..\\secret")]
    public void Names_that_leave_the_content_folder_are_refused(string name) =>
        Assert.Throws<ContentException>(() => Library.Find(name));
}
