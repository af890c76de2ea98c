namespace Corvale.Engine;

/// <summary>A switch that each click turns over.</summary>
public sealed class Toggle : Behaviour, IClickHandler
{
    public Node? ShownWhenOn { get; init; }

    public Node? ShownWhenOff { get; init; }

    /// <summary>Told when the player turns the switch, but not when code sets <see cref="IsOn"/>.</summary>
    public Action? Changed { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public void OnClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke();
    }

    protected override void OnCreate()
    {
        Node.GetOrAdd<TapArea>();
        Show();
    }

    private void Show()
    {
        ShownWhenOn?.Shown = IsOn;
        ShownWhenOff?.Shown = !IsOn;
    }
}
