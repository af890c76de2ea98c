namespace Corvale.Game.Core;

// Each of these acts on every active object that carries the tag at the moment of the call.
public static partial class MyMethod
{
    public static void setOffTag(string tag) => EachTagged(tag, node => node.Shown = false);

    /// <summary>This one finds hidden objects too.</summary>
    public static void setOnTag(string tag) =>
        World.Current.Root.SelfAndDescendants().Where(node => node.Tag == tag).ToList().ForEach(node => node.Shown = true);

    public static void setDestroyTag(string tag) => EachTagged(tag, node => node.Destroy());

    public static void setTweenTag(string tag) => EachTagged(tag, node => node.Get<AlphaTween>().Restart());

    /// <summary>Fades the objects out over five seconds, in place of the fade they had.</summary>
    public static void setTweenLongTag(string tag) => EachTagged(tag, node =>
    {
        node.TryGet<AlphaTween>()?.Remove();
        node.Add(new AlphaTween { From = 1, To = 0, Duration = 5 });
    });

    public static void setTweenPTag(string tag) => EachTagged(tag, node => node.Get<PositionTween>().Restart());

    public static void stopTweenPTag(string tag) => EachTagged(tag, node =>
    {
        var tween = node.Get<PositionTween>();
        tween.Rewind();
        tween.Enabled = false;
    });

    public static void resetTweenTag(string tag) => EachTagged(tag, node => node.Get<AlphaTween>().Rewind());

    public static void resetReverseTweenTag(string tag) => EachTagged(tag, node => node.Get<AlphaTween>().PlayReverse());

    public static void setPlayForwardTweenTag(string tag) => EachTagged(tag, node => node.Get<AlphaTween>().PlayForward());

    private static void EachTagged(string tag, Action<Node> action) => World.Current.AllTagged(tag).ForEach(action);
}
