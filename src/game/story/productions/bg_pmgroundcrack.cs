namespace Corvale.Game.Story;

/// <summary>The ground splits and rumbles, until the script has the last hand close.</summary>
public sealed class bg_pmgroundcrack : Behaviour
{
    private const string Rumble = "gogogo";
    private const string Impact = "gutya";
    private const string HandFrame = "bg_pmgroundcrack_handA_";

    public required Sprite uisLastHand { get; init; }

    public required Node goLastHand { get; init; }

    /// <summary>Clears as the scene begins, and is played backwards to end it.</summary>
    public required AlphaTween twaBlackOverRay { get; init; }

    public required Node goBackground { get; init; }

    public required Node goBackground2 { get; init; }

    public required Node goHands { get; init; }

    public required Node goEye { get; init; }

    public required Node goRedEffect { get; init; }

    public required Node goBlood { get; init; }

    public void attackHand() => Run(Attack());

    public void shakeGroundCtrl() => Array.ForEach([goBackground, goBackground2, goHands, goEye], shakeObj);

    /// <summary>Lets the rumble die away, and waits out the black cover. Removing the scene is left to the stage.</summary>
    public IEnumerable<Delay> sc_destroySelf()
    {
        AudioManager.instance._Stop(Rumble, time: 1);
        yield return Delay.Seconds(twaBlackOverRay.Delay + 1.8f);
    }

    protected override void OnStart()
    {
        AudioManager.instance._SetData_SE(Impact);
        AudioManager.instance._SetData_SE(Rumble, volume: 0.3f);
        AudioManager.instance._Play(Rumble, time: 0.8f);
    }

    private static void shakeObj(Node layer) => Shake.Begin(layer, new Vector2(0.05f), 0.7f);

    private IEnumerable<Delay> Attack()
    {
        goLastHand.Shown = true;
        yield return Delay.Seconds(0.3f);
        uisLastHand.PictureName = HandFrame + "2";
        yield return Delay.Seconds(0.2f);
        uisLastHand.PictureName = HandFrame + "1";
        yield return Delay.Seconds(0.4f);

        AudioManager.instance._Play(Impact);
        shakeGroundCtrl();
        yield return Delay.Seconds(0.3f);

        goRedEffect.Shown = goBlood.Shown = true;
        goRedEffect.Get<AlphaTween>().Enabled = true;
        yield return Delay.Seconds(1.5f);

        twaBlackOverRay.Duration = 1.2f;
        twaBlackOverRay.PlayReverse();
    }
}
