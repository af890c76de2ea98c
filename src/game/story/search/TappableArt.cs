namespace Corvale.Game.Story;

/// <summary>Makes buttons of the parts of a room or close-up. A part that its template gave a tap area is left alone.</summary>
public sealed class TappableArt : Behaviour
{
    /// <summary>The close-up's name; a room has none.</summary>
    public string? CloseUp { get; init; }

    public IEnumerable<(ArtPart Part, PartTap Tap)> Taps =>
        from part in Node.AllBelow<ArtPart>()
        let tap = PartTap.Of(part, CloseUp)
        where tap is not null && part.Node.TryGet<TapArea>() is null
        select (part, tap);

    protected override void OnCreate()
    {
        foreach (var (part, tap) in Taps.ToList())
        {
            var button = part.Node.Add(new BtnMng { BtnTarget = EnumBtnTarget.Tag_SceneManager, strFuncName = tap.Method });
            if (tap.Argument is { } argument)
            {
                button.Argument_String = argument;
            }

            if (tap.Method == nameof(StageBase.setBgZm))
            {
                World.ReadAheadTemplate($"ZoomBg/{tap.Argument}");
            }

            if (part.Data("silent") is not null)
            {
                part.Node.Add(new chkDestroyStartTalk { bNonTalk = true });
            }
        }
    }
}
