namespace Corvale.Game.Stages;

/// <summary>Osoto is on the sill, and Shiori has ten seconds to show her where the missing woman is.</summary>
public sealed class Stg_3_15 : OsotoDownpour
{
    public const string Mirror = "item_mirror";
    public const string Success = $"TeijiSuccess_{Mirror}";

    private const string TimeUp = "time";
    private const string Countdown = "Production/still41_2_count";
    private const string CountdownPictures = "Production/Countdown";

    private Node? goStill41_2_count;

    public void mistakeAns() => setTeijiItem1("miss");

    public void timelimitAns() => setTeijiItem1(TimeUp);

    /// <summary>Takes the countdown away and begins the talk that follows from its outcome.</summary>
    public void setTeijiItem1(string outcome)
    {
        bTeijiFlg = false;
        goStill41_2_count?.Destroy();
        goStill41_2_count = null;
        Answer(outcome switch { Success => Success, TimeUp => "SA2", _ => "TeijiWrong" });
    }

    protected override void vir_Start()
    {
        bMoveInPossible = true;
        World.ReadAheadTemplate(Countdown);
    }

    protected override bool IsWindowOpen => true;

    protected override bool AtTable => true;

    // She stands on the sill of the open window all through, for as long as the still is not over the room.
    protected override void setObjOpteBg(string strTargetBg)
    {
        base.setObjOpteBg(strTargetBg);
        ShowIn(Antechamber, OnTheSill);
    }

    // The talk goes straight on to the question, and the countdown comes up with it.
    protected override string? ShownAfter(string talk) => talk == "SA1" ? CountdownPictures : null;

    protected override void vir_EndTalkOption(string mCommand)
    {
        if (mCommand == "SA1")
        {
            resetStill();
            Chain("Ask");
        }
    }

    protected override void vir_setTeijiOpt()
    {
        resetStill();
        goStill41_2_count = World.Spawn(Countdown, GC_GameManager.goTopObj);
        HideOrdinaryPrompt();
        Run(scRayBlockActive());
    }

    // Closing the item view brings the prompt back.
    protected override void destroyZmItemOpt() => HideOrdinaryPrompt();

    // The countdown asks its own question and has its own button, and covers whoever could be tapped instead.
    private void HideOrdinaryPrompt() => GC_GameManager.goTeiji.Shown = false;

    // The taps that hurried the talk along must not land in the tray while it slides in.
    private IEnumerable<Delay> scRayBlockActive()
    {
        RayBlock.instance.RayBlockActive(true);
        yield return Delay.Seconds(0.2f);
        GC_GameManager.goTalkCommon.Shown = GC_GameManager.goFooter.Shown = false;
        yield return Delay.Seconds(0.3f);
        RayBlock.instance.RayBlockActive(false);
    }
}
