namespace Corvale.Engine;

public static class OneOffTweens
{
    /// <summary>Plays a tween made in code on this object, and takes it off again when it has finished.</summary>
    public static T Play<T>(this Node node, T tween) where T : Tween
    {
        tween.Finished = tween.Remove + tween.Finished;
        return node.Add(tween);
    }
}
