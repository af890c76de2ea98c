/*
 * Checks how a button's binding finds its receiver and calls it, and how notifications reach their
 * observers. Start builds a scene with an Ear node and a button below it; the Ear writes down each
 * message, and the tests compare that list after the taps.
 */
namespace Corvale.Game.Tests;

public class ButtonTests
{
    /// <summary>
    /// The receiver is named by relative path, by path from the root or by tag, and the argument
    /// picks the overload of Hear. OnPress sends at both press and release, hence two messages for
    /// one tap. A tag that nobody bears is no error and sends nothing.
    /// </summary>
    [Theory]
    [InlineData("call='..:Hear'", "nothing")]
    [InlineData("call='/Ear:Hear(3)'", "int 3")]
    [InlineData("call='@SceneManager:Hear(name)'", "text Button")]
    [InlineData("call='..:Hear(3)' BtnType='OnPress'", "int 3,int 3")]
    [InlineData("BtnTarget='FindObject' stFindPath='Ear' strFuncName='Hear' Argument_strArr='a,b'", "array a b")]
    [InlineData("call='@BgScript:Hear'", "")]
    public void A_tap_sends_the_bound_message(string binding, string heard)
    {
        using var player = Start(binding);
        player.Tap("Button");
        Assert.Equal(heard, string.Join(',', player.World.Find<Ear>()!.Heard));
    }

    [Fact]
    public void A_delayed_button_ignores_taps_meanwhile_and_lives_on_after_being_hidden()
    {
        using var player = Start("call='..:Hear' bWait='true'");
        var (button, heard) = (player.World.Named("Button"), player.World.Find<Ear>()!.Heard);
        // The second tap falls into the first one's wait and is lost. The third is still waiting
        // when the button is hidden, so its message never arrives and one remains.
        player.Play("tap Button\ntap Button\nwait 1\ntap Button");
        button.Shown = false;
        player.Wait(1);
        Assert.Single(heard);

        button.Shown = true;
        player.Play("tap Button\nwait 1");
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_binding_that_nothing_receives_is_found_before_any_tap() =>
        Assert.Contains("Fixture.xml:1", Assert.Throws<ContentException>(() => Start("call='..:Haer'")).Message);

    [Fact]
    public void Observers_may_leave_or_die_while_a_notification_is_delivered()
    {
        using var player = TestGame.StartIn("Home");
        var ears = Enumerable.Range(0, 3).Select(_ => player.World.Root.AddChild("Ear").Add(new Ear())).ToList();
        var center = NotificationCenter.DefaultCenter;
        // Each ear is registered twice, yet hears once: leaving during the first delivery must
        // also cancel its second registration in the same round.
        ears.Concat(ears).Each(ear => center.AddObserver(ear, nameof(Ear.Leave)));
        ears[1].Node.Destroy();

        center.PostNotification(center, nameof(Ear.Leave));
        center.PostNotification(center, nameof(Ear.Leave));
        Assert.Equal([1, 0, 1], ears.Select(ear => ear.Heard.Count));
    }

    private static Player Start(string binding) => TestGame.StartWithOnly(
        $"<Node name='Ear' tag='SceneManager'><Ear/><Node name='Button'><Box size='100'/><BtnMng {binding}/></Node></Node>");

    /// <summary>
    /// The XML can name this class because TestGame adds the test assembly to those searched for
    /// behaviours.
    /// </summary>
    private sealed class Ear : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Hear() => Heard.Add("nothing");

        public void Hear(int number) => Heard.Add($"int {number}");

        public void Hear(string text) => Heard.Add($"text {text}");

        public void Hear(string[] texts) => Heard.Add($"array {string.Join(' ', texts)}");

        public void Leave(Notification notification)
        {
            Heard.Add(notification.name);
            NotificationCenter.DefaultCenter.RemoveObserver(this, notification.name);
        }
    }
}
