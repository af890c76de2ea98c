using Corvale.Game.Stages;

namespace Corvale.Game.Story;

/// <summary>The last train bears down on Shiori, and the stage ends in its game over.</summary>
public sealed class bg_pmtrain : Behaviour
{
    public required Node goBackground { get; init; }

    /// <summary>The lamps come out of the dark; its end is to call <see cref="resetOnTweenAFinish"/>.</summary>
    public required AlphaTween twaTrain { get; init; }

    /// <summary>The approach, whose duration times the impact.</summary>
    public required PositionTween twpTrain { get; init; }

    public required Node goBlood { get; init; }

    public required Node goRedEffect { get; init; }

    /// <summary>Goes from black to clear.</summary>
    public required AlphaTween twaBlackFade { get; init; }

    private static AudioManager Audio => AudioManager.instance;

    public void resetOnTweenAFinish()
    {
        twaTrain.Finished = null;
        Run(Impact());
    }

    protected override void OnStart()
    {
        Audio._SetData_SE("gutya", 1, false, false);
        Audio._SetData_BGM("kankan", 1, false, false);
        Audio._SetData_SE("trainpass", 1, false, false);
        Audio._ALLSoundStop(all: false);
        Audio._Play("kankan");
        Audio._Play("trainpass");
    }

    private IEnumerable<Delay> Impact()
    {
        var stage = StageScripts.Playing<Stg_8_12>();
        reTweenAlpha(from: 0.2f, to: 1, duration: 1.5f, delay: 0);
        yield return Delay.Seconds(twpTrain.Duration - 0.2f);

        Shake.Begin(goBackground, new(0.12f, 0.05f), 0.7f);
        Audio._Stop("kankan");
        Audio._Play("gutya");
        Audio._Stop("trainpass", 3.5f);
        yield return Delay.Seconds(0.1f);

        goRedEffect.Shown = goBlood.Shown = true;
        stage.startVibe();
        goRedEffect.Get<AlphaTween>().PlayForward();
        yield return Delay.Seconds(1.5f);

        twaBlackFade.Duration = 1.2f;
        twaBlackFade.PlayReverse();
        stage.gotoBadEnd();
    }

    private void reTweenAlpha(float from, float to, float duration, float delay)
    {
        (twaTrain.From, twaTrain.To, twaTrain.Duration, twaTrain.Delay) = (from, to, duration, delay);
        twaTrain.Restart();
    }
}
