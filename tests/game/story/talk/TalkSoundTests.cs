using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public sealed class TalkSoundTests
{
    [Fact]
    public void A_rows_effect_is_heard_in_full_from_its_first_frame()
    {
        using var player = TalkFixture.Play<OriginalStageScript>("2_1", "tag=SA1\ntag=Blow se=thud line=…\ntag=EN");

        player.Play("tap Tap\nexpect talk Blow\nexpect sound thud");
        Assert.Equal(1, AudioManager.instance.VolumeOf("thud"), tolerance: 0.01f);
    }

    [Theory]
    [InlineData("tag=Dry se=no", 0.5f)]
    [InlineData("tag=Dry bg=bg_neko", 1)]
    public void A_rows_rain_goes_on_until_a_no_or_another_background(string end, float fade)
    {
        using var player = TalkFixture.Play<OriginalStageScript>(
            "2_1", $"tag=SA1\ntag=Wet se=rain line=雨\nline=まだ\n{end} line=晴れ\ntag=EN");

        player.Play("tap Tap\nexpect talk Wet\nwait 20");
        Assert.True(AudioManager.instance.isPlaySound("rain"));
        player.Play("read Dry");
        player.Wait(fade);
        Assert.False(AudioManager.instance.isPlaySound("rain"));
    }
}
