namespace Corvale.Game.Story;

/// <summary>Types the title of a mode letter by letter, and then lets the banner go.</summary>
public sealed class GameModeEffect : Behaviour
{
    /// <summary>Its children "1", "2"… are the letters.</summary>
    public required Node goGrid { get; init; }

    public Node? goParticle { get; init; }

    public required Node goTansakuEffect { get; init; }

    public void startTypeMoji() => Run(TypeLetters());

    /// <summary>Lets the banner go now, however far it has come. It destroys itself when it has faded.</summary>
    public void LetGo()
    {
        StopRoutine(nameof(TypeLetters));
        FadeOut();
    }

    private IEnumerable<Delay> TypeLetters()
    {
        yield return Delay.Seconds(0.2f);
        for (var letter = 1; letter <= goGrid.Children.Length; letter++)
        {
            yield return Delay.Seconds(0.25f);
            goGrid.Child($"{letter}").Shown = true;
        }

        yield return Delay.Seconds(0.5f);
        goParticle?.Shown = true;
        FadeOut();
    }

    private void FadeOut()
    {
        goTansakuEffect.Get<AlphaTween>().Enabled = true;
        goTansakuEffect.Get<ScaleTween>().Enabled = true;
    }
}
