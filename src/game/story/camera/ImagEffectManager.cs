/*
 * Offers the blur and vignette ramps of the game camera, and the vignette ramps of the interface
 * camera. Each request builds a sequence of steps and hands it to CameraEffects, which switches
 * the effect on, runs the steps, leaves it on or off and calls done. Blur and vignette have
 * separate routines but share one callback and one duration per camera, so a later request
 * replaces both, even for a ramp still running. Instance is available once OnCreate has registered
 * the object.
 */
using System.Globalization;

namespace Corvale.Game.Story;

/// <summary>The game camera's blur, sepia and vignette.</summary>
public sealed class ImagEffectManager : CameraEffects
{
    private const float blurStartSize = 0;
    private const float blurEndSize = 6;

    private Routine? IE_BlurData;

    public static ImagEffectManager Instance => PerGame<ImagEffectManager>.Required;

    public required Blur BlurOp { get; init; }

    public required Sepia SepiaTo { get; init; }

    public bool BlurOptimizedEnable { get => BlurOp.Enabled; set => BlurOp.Enabled = value; }

    public bool SepiaToneEnable { get => SepiaTo.Enabled; set => SepiaTo.Enabled = value; }

    /// <summary>
    /// The ramp reads its duration only when it is run, so it sees the seconds that Begin stores
    /// after this sequence is made.
    /// </summary>
    private IEnumerable<Delay> BlurUp => Ramp(size => BlurOp.Size = size, blurStartSize, blurEndSize);

    private IEnumerable<Delay> BlurDown => Ramp(size => BlurOp.Size = size, blurEndSize, blurStartSize);

    /// <summary>
    /// The seconds count for each way: 1 with a wait of 0.5 calls done after about 2.5 seconds.
    /// </summary>
    public void BlurPing(float seconds, Action done, float wait) =>
        BeginBlur(seconds, done, BlurUp.Append(Delay.Seconds(wait)).Concat(BlurDown), staysOn: false);

    public void BlurOnePlay(float seconds, Action done, float wait) =>
        BeginBlur(seconds, done, BlurUp.Append(Delay.Seconds(wait)), staysOn: true);

    /// <summary>
    /// Starts from the full size, whatever the blur is at the time.
    /// </summary>
    public void BlurOnePlayReverse(float seconds, Action done, float wait) =>
        BeginBlur(seconds, done, BlurDown.Append(Delay.Seconds(wait)), staysOn: false);

    /// <summary>Ends a running ramp of the blur without a word, and leaves it fully on or off.</summary>
    public void SetBlur(bool on)
    {
        // Unless it is stopped first, a running ramp would overwrite the size on its next frame.
        IE_BlurData?.Stop();
        (BlurOptimizedEnable, BlurOp.Size) = (on, on ? blurEndSize : blurStartSize);
    }

    /// <summary>
    /// The vignette stays on afterwards if the strength is above 0.
    /// </summary>
    public void VACAOnePlay(float seconds, Action done, float wait, float strength) =>
        RampVignette(seconds, done, wait, vacaStartSize, strength);

    public void VACAOnePlayReverse(float seconds, Action done, float wait, float strength) =>
        RampVignette(seconds, done, wait, strength, vacaStartSize);

    public void addValue() => Tune(VACATo.Intensity + 0.01f);

    public void mainasuValue() => Tune(VACATo.Intensity - 0.01f);

    public void ichiValue() => Tune(1);

    protected override void OnCreate() => PerGame<ImagEffectManager>.Value = this;

    private void BeginBlur(float seconds, Action done, IEnumerable<Delay> steps, bool staysOn)
    {
        // Stops just the blur's own routine, so a vignette ramp goes on.
        IE_BlurData?.Stop();
        IE_BlurData = Begin(BlurOp, seconds, done, steps, staysOn);
    }

    /// <summary>
    /// Sets the strength without limiting it or switching the vignette on. The label shows up to
    /// three decimals, so one step up from 0.25 reads 0.26.
    /// </summary>
    private void Tune(float intensity)
    {
        VACATo.Intensity = intensity;
        World.Named("EffectValue").Get<Label>().Text = intensity.ToString("0.###", CultureInfo.InvariantCulture);
    }
}

/// <summary>The interface camera's vignette, which closes over everything as eyelids do.</summary>
public sealed class ImagEffectManagerForUICamera : CameraEffects
{
    private const float vacaEndSize = 1;

    public static ImagEffectManagerForUICamera Instance => PerGame<ImagEffectManagerForUICamera>.Required;

    /// <summary>
    /// Ends fully closed and stays on until the reverse ramp or SetVignette opens it.
    /// </summary>
    public void VACAOnePlay(float seconds, Action done, float wait) => RampVignette(seconds, done, wait, vacaStartSize, vacaEndSize);

    public void VACAOnePlayReverse(float seconds, Action done, float wait) => RampVignette(seconds, done, wait, vacaEndSize, vacaStartSize);

    protected override void OnCreate() => PerGame<ImagEffectManagerForUICamera>.Value = this;
}
