namespace Corvale.Game.Menus;

// How each piece of the picture comes and goes. Its tweens, and so its tempo, are in the scene.
public sealed partial class SM_TrueEnd
{
    private const string AbTag_bg = "bg";
    private const float RoomFade = 0.5f;

    private enum Cue
    {
        In = 1,
        Out,
    }

    /// <summary>Usually slot 1 lies below and pans to the left, and slot 2 above and to the right.</summary>
    private enum SlideMode
    {
        Usual = 1,
        Swapped,
    }

    /// <summary>The frame, with its bars "Top" and "Bottom".</summary>
    public required Node goDecoration { get; init; }

    /// <summary>Its child "Img" holds the picture.</summary>
    public required Node goFullBodyChara { get; init; }

    public required Node goCharaName { get; init; }

    public required Node goStill1 { get; init; }

    public required Node goStill2 { get; init; }

    public required Node goStill1_E { get; init; }

    public required Node goStill2_E { get; init; }

    private static void ctrlTwa(AlphaTween fade, bool forward)
    {
        if (forward)
        {
            fade.PlayForward();
        }
        else
        {
            fade.PlayReverse();
        }
    }

    /// <summary>Plays all the tweens of a piece: forwards to bring it in, or backwards, after which it is hidden.</summary>
    private void Move(Node piece, Cue cue)
    {
        var tweens = piece.AllBelow<Tween>().ToList();
        if (cue == Cue.In)
        {
            piece.Shown = true;
            tweens.ForEach(tween => tween.Restart());
        }
        else
        {
            tweens.ForEach(tween => tween.RestartReverse());
            Wait(tweens.Max(tween => tween.Duration), () => piece.Shown = false);
        }
    }

    private void tweenDecoration(Cue cue) => Move(goDecoration, cue);

    private void fullBodyObjCtrl(Cue cue, string picture)
    {
        goFullBodyChara.Child<Sprite>("Img").Picture = FigurePicture(picture);
        Move(goFullBodyChara, cue);
    }

    private static Picture? FigurePicture(string body) => AbdlManager.Instance.Load_Texture("profile", "profile/" + body);

    private void nameObjCtrl(Cue cue, string picture)
    {
        goCharaName.Get<Sprite>().PictureName = picture;
        Move(goCharaName, cue);
    }

    private static void twaBgObjCtrl(Cue cue, Node? room) => room?.Play(cue == Cue.In
        ? new AlphaTween { From = 0, To = 1, Duration = RoomFade }
        : new AlphaTween { From = 1, To = 0, Duration = RoomFade, Finished = room.Destroy }).Rewind();

    /// <summary>Two slots take turns, panning opposite ways. It ends as the last still begins to fade.</summary>
    private IEnumerable<Delay> Slideshow(string[] stills, bool ending)
    {
        foreach (var (index, still) in stills.Index())
        {
            var slot = stillObjCtrl(SlideMode.Usual, index % 2 + 1, still, ending);
            ctrlTwa(slot.Get<AlphaTween>(), forward: true);
            yield return Delay.Seconds(fStillSpanTime - ReadAheadTime);
            if (index + 1 < stills.Length)
            {
                ExpectStill(stills[index + 1]);
            }

            yield return Delay.Seconds(ReadAheadTime);
            ctrlTwa(slot.Get<AlphaTween>(), forward: false);
        }
    }

    private static string StillOf(string still) => "Still/" + still;

    /// <summary>Shows a still in slot 1 or 2, of the memories or of the roll, and returns that slot.</summary>
    private Node stillObjCtrl(SlideMode mode, int number, string still, bool ending)
    {
        var (first, second, reach) = ending ? (goStill1_E, goStill2_E, 55) : (goStill1, goStill2, 60);
        var slot = number == 1 ? first : second;
        var isLower = number == (mode == SlideMode.Usual ? 1 : 2);
        var (depth, from) = isLower ? (2, reach) : (3, -reach);
        slot.Get<Sprite>().Picture = AbdlManager.Instance.Load_Texture("still", StillOf(still));
        (slot.Depth, slot.Shown) = (depth, true);
        var pan = slot.Get<PositionTween>();
        (pan.From, pan.To) = (new Vector2(from, 0), new Vector2(-from, 0));
        pan.Restart();
        Wait(pan.Duration, () => slot.Shown = false);
        return slot;
    }
}
