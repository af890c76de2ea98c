namespace Corvale.Game.Story;

/// <summary>The manager's five ages pass one after another on two layers in turn. It plays once and removes itself.</summary>
public sealed class still14_anime : ExtendedBehavior
{
    private const int LowerDepth = 1007;
    private const int UpperDepth = 1008;

    private readonly Dictionary<Node, Routine> pendingHides = [];

    public required Node goChara_1 { get; init; }

    public required Node goChara_2 { get; init; }

    public required AlphaTween twaChara_1 { get; init; }

    public required AlphaTween twaChara_2 { get; init; }

    /// <summary>Brings in the empty tailcoat.</summary>
    public required AlphaTween twaCharaBase { get; init; }

    /// <summary>Brings in the furnace's sky.</summary>
    public required AlphaTween twaBackground2 { get; init; }

    public required ColorTween twcBackGround { get; init; }

    public required PositionTween twpThis { get; init; }

    /// <summary>Darkens all but the last picture.</summary>
    public required AlphaTween twaBlackFade { get; init; }

    /// <summary>Clears as the sequence begins, and is played backwards to end it.</summary>
    public required AlphaTween twaBlackFadeDefo { get; init; }

    public Action? OnFinish { get; set; }

    protected override void OnStart() => Run(Sequence());

    private IEnumerable<Delay> Sequence()
    {
        yield return Delay.Seconds(3);
        twpThis.Enabled = true;
        twaBackground2.PlayForward();
        twcBackGround.PlayForward();
        yield return Delay.Seconds(3);

        fadeImg(goChara_2, twaChara_2, "still14_2", UpperDepth, 2);
        yield return Delay.Seconds(1);
        fadeImg(goChara_1, twaChara_1, "still14_3", LowerDepth, 2);
        yield return Delay.Seconds(1);
        fadeImg(goChara_2, twaChara_2, "still14_4", UpperDepth, 2);
        yield return Delay.Seconds(1);
        fadeImg(goChara_1, twaChara_1, "still14_5", LowerDepth, 2.5f);
        twaCharaBase.PlayForward();
        yield return Delay.Seconds(1.25f);
        twaBlackFade.PlayForward();
        yield return Delay.Seconds(1.5f);
        fadeImg(goChara_2, twaChara_2, "still14_6", UpperDepth, 2);
        yield return Delay.Seconds(2);

        twaBackground2.PlayReverse();
        twpThis.Enabled = false;
        yield return Delay.Seconds(2);
        twaBlackFadeDefo.PlayReverse();
        yield return Delay.Seconds(twaBlackFadeDefo.Duration);

        OnFinish?.Invoke();
        Node.Destroy();
    }

    private void fadeImg(Node layer, AlphaTween fade, string picture, int depth, float seconds)
    {
        // The layer's last picture is due to go at this very moment, and must not take the new one with it.
        pendingHides.GetValueOrDefault(layer)?.Stop();
        layer.Depth = depth;
        layer.Get<Sprite>().PictureName = picture;
        layer.Shown = true;
        (fade.From, fade.To, fade.Duration) = (0, 1, seconds);
        fade.Restart();
        pendingHides[layer] = Run(Hide());

        IEnumerable<Delay> Hide()
        {
            yield return Delay.Seconds(seconds);
            layer.Shown = false;
        }
    }
}
