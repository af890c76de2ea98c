using System.Globalization;
using Corvale.Game.Story;

namespace Corvale.Game.Tests;

public sealed class SkipTests
{
    private const string Skip = "tap bt_TalkSpeedMenu\ntap bt_Skip";

    [Fact]
    public void Skipping_leaves_the_stage_as_reading_does()
    {
        const string rows = """
            tag=SA1 bg=bg_neko fade=0.1b
            tag=One fx=b2 still=s_still01
            tag=Two fx=zinmon
            tag=Three fx=vs fade=0.1w
            tag=Four fx=sk bg=bg_horizon
            tag=Ask question=1-はい next=Lost amount=0.3
            tag=Lost fx=miss
            tag=Five fx=bE still=s_still02
            tag=EN still=s_still02
            """;

        var read = StateAfter("read\ntap Ans1\nread EN");
        Assert.Equal(read, StateAfter("skip\ntap Ans1\nread Lost\n" + Skip));
        Assert.EndsWith("bg_horizon, still02, gauge True 0.7\nblur False, vignette 0.538, sepia True", read);

        static string StateAfter(string steps)
        {
            using var player = TalkFixture.Play<Witness>("2_1", rows);
            player.Play($"{steps}\nwait 1");
            var (stage, lens) = ((Witness)player.Stage!, ImagEffectManager.Instance);
            var scene = stage.GC_GameManager;
            var still = player.Shown("col_Area/Img1").Single().Get<Sprite>().PictureName;
            return string.Create(CultureInfo.InvariantCulture, $"""
                {string.Join(' ', stage.Calls)}
                {stage.strNowBg}, {still}, gauge {scene.goPowerGauge.Shown} {scene.goEXPhide.Get<Sprite>().Fill}
                blur {lens.BlurOptimizedEnable}, vignette {lens.VACATo.Intensity}, sepia {lens.SepiaToneEnable}
                """);
        }
    }

    [Fact]
    public void Skip_stops_at_a_row_that_the_script_marks_and_later_lines_are_typed()
    {
        using var player = TalkFixture.Play<Witness>("2_1", "tag=SA1\nse=bashi\ntag=Stop line=ここで止まる。\ntag=EN");
        player.Play($"{Skip}\nexpect talk Stop\nexpect not sound bashi");

        Assert.InRange(player.Stage!.GC_GameManager.uilFullLabel.Revealed, 0, 2);
        Assert.False(player.Stage.IsSkipping);
    }

    [Fact]
    public void Skip_gives_up_on_rows_that_go_round_in_a_ring()
    {
        using var player = TalkFixture.Play<Witness>("2_1", "tag=SA1\ntag=Again next=SA1");
        player.Play($"{Skip}\nexpect talk Again");
    }

    internal sealed class Witness : StageBase
    {
        public List<string> Calls { get; } = [];

        protected override bool StopsSkip(string tag) => tag == "Stop";

        protected override void vir_InitCtrAdvTalk(string mSearchCommand) => Calls.Add($"show:{mSearchCommand}");

        protected override void vir_TapOption(string mCommand) => Calls.Add($"tap:{mCommand}");

        protected override void vir_NextTalk(string strTargetCommand) => Calls.Add($"next:{strTargetCommand}");

        protected override void vir_ChangeData(string strCommand) => Calls.Add($"change:{strCommand}");

        protected override void vir_MoveAutoTalkOpt(string strNextCommand) => Calls.Add($"covered:{strNextCommand}");
    }
}
