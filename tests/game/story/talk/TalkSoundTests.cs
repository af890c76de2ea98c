/*
 * Plays a stage whose second row names a sound effect and checks that the sound plays at full
 * volume once heard.
 */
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
}
