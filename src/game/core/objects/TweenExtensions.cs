namespace Corvale.Game.Core;

public static class TweenExtensions
{
    /// <summary>Scales the object once. It replaces a running scale tween, whose callback is then never called.</summary>
    public static void TweenScale(this Node node, Vector2 from, Vector2 to, Action? onFinish, float duration, Ease ease = default)
    {
        node.Scale = from;
        node.TryGet<ScaleTween>()?.Remove();
        node.Play(new ScaleTween { From = from, To = to, Duration = duration, Ease = ease, Finished = onFinish });
    }
}
