namespace Corvale.Game.Wallet;

/// <summary>A medal for each chapter: stamped if it was finished early, dull if late, and pulsing while it runs.</summary>
public sealed class EarlyClearIconList : ExtendedPrefabScript
{
    private static readonly Color Dull = new(150, 150, 150);

    public required Node[] EarlyCleaIcon { get; init; }

    /// <summary>Marks the chapter under way, whose pulse alone would read as a chapter that was missed.</summary>
    public required Node Current { get; init; }

    protected override void OnStart()
    {
        Current.Shown = false;
        foreach (var (icon, state) in EarlyCleaIcon.Zip(EarlyClearManager.States))
        {
            Object_Enable(icon, "earlycrear_crear", state == EarlyClearManager.Early);
            if (state == EarlyClearManager.Running)
            {
                var pulse = icon.Get<AlphaTween>();
                (pulse.Duration, pulse.To) = (0.7f, 0.3f);
                pulse.Restart();
                (Current.Position, Current.Shown) = (icon.Position, true);
            }
            else if (state == EarlyClearManager.Late)
            {
                icon.Get<Sprite>().Color = Dull;
            }
        }
    }
}
