namespace Corvale.Game.Story;

/// <summary>What becomes of an object when its tween has ended. The template binds the tween to one of the four ways.</summary>
public sealed class AfterTweenManager : Behaviour
{
    /// <summary>Whether the object's widget, tap area and alpha tween are on at the start.</summary>
    public bool AwakeStart { get; init; } = true;

    /// <summary>What is hidden or destroyed: this object unless it is given.</summary>
    public Node DestroyObj { get => field ?? Node; init; }

    public Action? UeEndEvent { get; set; }

    public void offAfterTweenObj() => DestroyObj.Shown = false;

    public void noActAfterTween() => UeEndEvent?.Invoke();

    public void destroyAfterTween()
    {
        UeEndEvent?.Invoke();
        DestroyObj.Destroy();
    }

    /// <summary>Plays the alpha tween back first.</summary>
    public void destroyAfterTweenEffect()
    {
        // The way back finishes the tween a second time.
        var fade = Node.Get<AlphaTween>();
        if (!fade.IsReversed)
        {
            fade.PlayReverse();
            CallLater(fade.Duration, destroyAfterTween);
        }
    }

    protected override void OnCreate() => SwitchWidget();

    protected override void OnStart() => CallLater(0.1f, () =>
    {
        SwitchWidget();
        Node.TryGet<AlphaTween>()?.Enabled = AwakeStart;
    });

    private void SwitchWidget()
    {
        Node.TryGet<Widget>()?.Enabled = AwakeStart;
        Node.TryGet<TapArea>()?.Enabled = AwakeStart;
    }
}
