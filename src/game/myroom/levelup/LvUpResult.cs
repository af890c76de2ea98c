namespace Corvale.Game.MyRoom;

/// <summary>Shows the new level and its reward, which the room has granted already.</summary>
public sealed class LvUpResult : RoomBehaviour
{
    public required Node goLvUP_IndexAnim { get; init; }

    public required Node goAfterOnObj { get; init; }

    public required Sprite uisIllusionLv { get; init; }

    public required Label uilPresentNum { get; init; }

    public required Label uilPresentText { get; init; }

    public required Sprite uisPresentObj { get; init; }

    protected override void OnStart()
    {
        uisIllusionLv.PictureName = $"mission_illusion_lv{gcGame.getPPNowLv()}";
        changePresent(gcGame.getPPNowLv());
        Run(sc_goLvUP_IndexAnim());
    }

    private IEnumerable<Delay> sc_goLvUP_IndexAnim()
    {
        yield return Delay.Seconds(0.5f);
        goLvUP_IndexAnim.Shown = true;
        yield return Delay.Seconds(1);
        goAfterOnObj.Shown = true;
    }

    private void changePresent(int level)
    {
        var reward = LvUpReward.For(level);
        (uilPresentNum.Text, uilPresentText.Text) = (Text(reward.strNum), Text(reward.strText));
        uisPresentObj.Picture = World.Content.Picture(reward.strSpriteName);
    }
}

/// <summary>The title of the result. Its clip lights the stars one by one, and then the lettering.</summary>
public sealed class LvUpTextAnim : Behaviour
{
    public required Node goStars { get; init; }

    public required Node goWhiteTexts { get; init; }

    public void changeColore() => goWhiteTexts.Shown = true;

    /// <param name="number">Counted from 1.</param>
    public void starAnim(int number) => goStars.Children[number - 1].Shown = true;
}
