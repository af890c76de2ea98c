namespace Corvale.Game.Core;

/// <summary>Darkens its object's widget while the finger is on it.</summary>
public sealed class PressShade : Behaviour, IPressHandler
{
    private Color usual;

    public void OnPress(bool pressed)
    {
        var widget = Node.Get<Widget>();
        usual = pressed ? widget.Color : usual;
        widget.Color = pressed ? Color.Lerp(usual, Color.Black with { A = usual.A }, 0.3f) : usual;
    }
}
