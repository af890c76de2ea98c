/*
 * Plays scenes of one screen each with ChecksComposure on and taps the button Go. On a sound
 * screen the tap reaches Counter, which saves 1 under the name "Go"; otherwise Play throws, and
 * the message must contain the complaint.
 */
using Corvale.Game.Core;

namespace Corvale.Workbench.Tests;

public class ComposureTests
{
    private const string Button = """<Node name="Go"><Box size="200 80"/><TapArea/><Counter/></Node>""";

    /// <summary>
    /// A null complaint means that the tap must succeed. Tab at 170 and Link at -200 both lie
    /// beyond 150, half the height of the frame, but Tab is marked with Overhang. Badge likewise
    /// passes only with Foremost.
    /// </summary>
    public static TheoryData<string, string?> Screens => new()
    {
        { Popup(""), null },
        { Popup("""<Node name="Tab" at="0 170"><Box size="60 40"/><Overhang/></Node>"""), null },
        { Popup("""<Node name="Link" at="0 -200"><Box size="120 40"/></Node>"""), "\"Popup/PopUpBase/Link\" lies outside the frame" },
        { Popup("") + Badge(""), "\"Badge\" is drawn in front of the veil of the popup \"Popup\"" },
        { Popup("") + Badge("<Foremost/>"), null },
        // A dimmer made by itself is no popup: what a presentation lays over it is meant to be there.
        { $"""<Node name="OverRay(Clone)" base="Common/OverRay"/><Node name="Skip" layer="interface"><Panel depth="9"/>{Button}</Node>""", null },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_tap_is_made_only_on_a_screen_whose_topmost_popup_stands_whole_in_front(string scene, string? complaint)
    {
        using var player = new Player(GameContent.Installed.With([ContentFile.FromText("Scenes/Only.xml", $"<Scene>{scene}</Scene>")]))
        {
            // The scene names its behaviours in text, so the assemblies of both Counter and
            // Overhang have to be listed.
            Options = new WorldOptions { SceneOrder = ["Only"], Assemblies = [typeof(Fixture).Assembly, typeof(Overhang).Assembly], Strict = true },
            ChecksComposure = true,
        };

        if (complaint is null)
        {
            player.Play("start\ntap Go");
            Assert.Equal(1, player.Save.GetInt("Go"));
        }
        else
        {
            Assert.Contains(complaint, Assert.Throws<PlayException>(() => player.Play("start\ntap Go")).Message);
        }
    }

    private static string Popup(string inside) =>
        $"""<Node name="Popup" base="Ui/Frame" size="400 300"><Node name="PopUpBase">{Button}{inside}</Node></Node>""";

    private static string Badge(string mark) =>
        $"""<Node name="Badge" layer="interface" at="0 400"><Panel depth="9"/><Box size="80 80"/>{mark}</Node>""";
}
