namespace Corvale.Game.Story;

/// <summary>Ramps the effects of a camera up and down. Only the latest request is told when it is done.</summary>
public abstract class CameraEffects : Behaviour
{
    protected const float vacaStartSize = 0;

    private Action? Evcallbacks;
    private float IE_Time;
    private Routine? IE_VACAData;

    public required Vignette VACATo { get; init; }

    public bool VACAEnable { get => VACATo.Enabled; set => VACATo.Enabled = value; }

    public void DeleteEventCallback() => Evcallbacks = null;

    /// <summary>Ends a running ramp of the vignette without a word, and leaves it at a strength; 0 switches it off.</summary>
    public void SetVignette(float strength)
    {
        IE_VACAData?.Stop();
        (VACAEnable, VACATo.Intensity) = (strength > 0, strength);
    }

    protected void RampVignette(float seconds, Action done, float wait, float from, float to)
    {
        IE_VACAData?.Stop();
        IE_VACAData = Begin(VACATo, seconds, done, Ramp(value => VACATo.Intensity = value, from, to).Append(Delay.Seconds(wait)), to > 0);
    }

    protected Routine Begin(Behaviour effect, float seconds, Action done, IEnumerable<Delay> steps, bool staysOn)
    {
        AddEventCallback(done);
        IE_Time = seconds;
        effect.Enabled = true;
        return Run(Sequence());

        IEnumerable<Delay> Sequence()
        {
            foreach (var step in steps)
            {
                yield return step;
            }

            effect.Enabled = staysOn;
            Evcallbacks?.Invoke();
        }
    }

    protected IEnumerable<Delay> Ramp(Action<float> set, float from, float to)
    {
        for (var elapsed = 0f; elapsed < IE_Time; elapsed += World.Time.Delta)
        {
            set(float.Lerp(from, to, elapsed / IE_Time));
            yield return Delay.Frame;
        }

        set(to);
    }

    private void AddEventCallback(Action callback) => Evcallbacks = callback;
}
