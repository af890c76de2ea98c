namespace Corvale.Game.Menus;

// The running order. Its waits fit the two pieces of music, and the scene's clips keep the same time.
public sealed partial class SM_TrueEnd
{
    private const string FarewellMusic = "endingT";
    private const string RollMusic = "title_full";

    private const float fDurationTime = 0.4f;
    private const float fCharaSpanTime = 1.815f;
    private const float fBodyTime = 0.6f;
    private const float fWakuTime = 0.7f;
    private const float fBgTime = 0.2f;
    private const float fNameTime = 1.5f;
    private const float fFullBodyTime = 1;

    /// <summary>
    /// How long before a character's turn their full figure and name tag are drawn ahead. Their room, read as the turn
    /// begins, keeps the other threads busy for a good part of a second, and the two would come in late behind it. The
    /// figure's file is read on another thread some seconds before that.
    /// </summary>
    private const float ReadAheadTime = 1;

    private static readonly Farewell[] BeforeMemories =
    [
        new("1", "neko", "bg_corvale", "endingT_neko", [Face.Angry, Face.Troubled, Face.Smiling]),
        new("2", "atori", "bg_dining", "endingT_atori", [Face.Surprised, Face.Troubled, Face.Smiling]),
        new("3", "shihainin", "bg_lobby", "endingT_shihainin", [Face.Troubled, Face.Surprised, Face.Smiling]),
    ];

    private static readonly Farewell[] AfterMemories =
    [
        new("6", "osoto", "bg_osoto2", "endingT_oosoto", [Face.Angry, Face.Troubled, Face.Smiling], "endingT_osoto"),
        new("4", "menou", "bg_bar", "endingT_menou", [Face.Troubled, Face.Calm, Face.Smiling]),
        new("5", "ruri", "bg_kitchen", "endingT_ruri", [Face.Angry, Face.Troubled, Face.Smiling]),
        new("7", "kiriko", "bg_corvalehell", "endingT_kiriko", [Face.Angry, Face.Surprised, Face.Smiling]),
    ];

    private static readonly string[] Memories = ["still44", "still03", "still05", "still09", "still16", "still20"];

    private static readonly string[] LastDay =
    [
        "still22_endingT", "still24_endingT", "still25_endingT", "still29_endingT",
        "still26_endingT", "still27_endingT", "still28_endingT",
    ];

    /// <summary>The pause after each flap of the departure board falls.</summary>
    private static readonly float[] FlapPauses = [0.7f, 0.7f, 2, 0.4f, 0.4f, 0.4f];

    private float fStillSpanTime = 3.5f;

    /// <summary>In the order of a portrait's faces.</summary>
    private enum Face
    {
        Calm,
        Smiling,
        Troubled,
        Angry,
        Surprised,
    }

    public required CharacterInstanceManager_2 CIMng { get; init; }

    public required Node goLongBlackFade { get; init; }

    public required Node goBackGround { get; init; }

    public required Node goBackgroundStaffRoll { get; init; }

    public required Node goStaffRoll { get; init; }

    /// <summary>The cat, who comes up at the foot of the roll.</summary>
    public required Sprite uisLastChara { get; init; }

    /// <summary>The curtain. It falls as it is shown.</summary>
    public required Node goMaku { get; init; }

    public required Node goLast_End { get; init; }

    private IEnumerable<Delay> Farewells() => Overture()
        .Concat(Turns(BeforeMemories))
        .Concat(Reminiscence())
        .Concat(Turns(AfterMemories));

    private IEnumerable<Delay> Turns(Farewell[] cast) =>
        cast.SelectMany((who, index) => CharacterBlock(who, cast.ElementAtOrDefault(index + 1)));

    private IEnumerable<Delay> Overture()
    {
        yield return Delay.Seconds(0.1f);
        Audio._Play(FarewellMusic);
        timeCountInScene();
        World.ReadAhead(FigureOf(BeforeMemories[0]));
        yield return Delay.Seconds(5.2f - ReadAheadTime);
        ReadAhead(BeforeMemories[0]);
        yield return Delay.Seconds(ReadAheadTime);
    }

    private static string FigureOf(Farewell who) => "profile/" + who.Body;

    private void ReadAhead(Farewell who)
    {
        var upcoming = World.State<UpcomingPictures>();
        upcoming.AddWhole(FigureOf(who));
        upcoming.AddWhole("Endings/Names#" + who.Tag);
    }

    /// <param name="next">Who follows straight after, if anyone.</param>
    private IEnumerable<Delay> CharacterBlock(Farewell who, Farewell? next)
    {
        var room = "Bg/" + who.Room;
        World.State<UpcomingPictures>().AddParts(room);
        fullBodyObjCtrl(Cue.In, who.Body);
        yield return Delay.Seconds(fBodyTime);
        tweenDecoration(Cue.In);
        yield return Delay.Seconds(fWakuTime);
        var goBg = InstantiateObj_AssetBundle(AbTag_bg, room, InstPos.Middle, new Vector2(0, 70));
        twaBgObjCtrl(Cue.In, goBg);
        yield return Delay.Seconds(fBgTime);
        nameObjCtrl(Cue.In, who.Tag);
        yield return Delay.Seconds(fNameTime);
        fullBodyObjCtrl(Cue.Out, who.Body);
        yield return Delay.Seconds(fFullBodyTime);

        if (next is not null)
        {
            World.ReadAhead(FigureOf(next));
        }

        CIMng.InitViewCharacter("1", who.Number, alphaEffect: true);
        yield return Delay.Seconds(1);
        foreach (var face in who.Faces)
        {
            CIMng.ViewCharacter((int)face, alphaEffect: true, fDurationTime);
            yield return Delay.Seconds(1);
        }

        CIMng.FullBodyPlayReverse();
        yield return Delay.Seconds(0.5f);
        tweenDecoration(Cue.Out);
        twaBgObjCtrl(Cue.Out, goBg);
        nameObjCtrl(Cue.Out, who.LeavingTag ?? who.Tag);
        if (next is null)
        {
            yield return Delay.Seconds(fCharaSpanTime);
            yield break;
        }

        yield return Delay.Seconds(fCharaSpanTime - ReadAheadTime);
        ReadAhead(next);
        yield return Delay.Seconds(ReadAheadTime);
    }

    private IEnumerable<Delay> Reminiscence()
    {
        tweenDecoration(Cue.In);
        World.ReadAhead(FigureOf(AfterMemories[0]));
        foreach (var wait in Slideshow(Memories, ending: false))
        {
            yield return wait;
        }

        tweenDecoration(Cue.Out);
        ReadAhead(AfterMemories[0]);
        yield return Delay.Seconds(0.55f);
    }

    private IEnumerable<Delay> Roll()
    {
        yield return Delay.Seconds(2);
        goLongBlackFade.Shown = true;
        yield return Delay.Seconds(2.5f);
        goBackGround.Shown = false;
        goBackgroundStaffRoll.Shown = goStaffRoll.Shown = true;
        iTime = 0;
        yield return Delay.Seconds(2);

        Audio._Stop(FarewellMusic);
        Audio._SetData_BGM(RollMusic, volume: 1, loop: false);
        Audio._Play(RollMusic);
        fStillSpanTime = 4;
        yield return Delay.Seconds(15);
        foreach (var wait in Slideshow(LastDay, ending: true))
        {
            yield return wait;
        }

        yield return Delay.Seconds(30.3f);
        uisLastChara.PictureName = "neko2_endingT";
        yield return Delay.Seconds(0.5f);
        uisLastChara.PictureName = "neko3_endingT";
        yield return Delay.Seconds(4);
    }

    private IEnumerable<Delay> Curtain()
    {
        goMaku.Shown = true;
        yield return Delay.Seconds(goMaku.Get<PositionTween>().Duration);
        Audio._SetData_SE(["katan", "pin"]);
        goLast_End.Shown = true;
        yield return Delay.Seconds(1.5f);
        foreach (var pause in FlapPauses)
        {
            Audio._Play("katan");
            yield return Delay.Seconds(pause);
        }

        Audio._Play("pin");

        // The farewell under the board comes up with the last flap; it stands for a few seconds before the scene goes.
        yield return Delay.Seconds(5);
        if (!bEndingEvent)
        {
            EndingEvent(0.5f);
        }
    }

    /// <summary>One character's turn: their number in the cast, their room, their name tag and three faces.</summary>
    private sealed record Farewell(string Number, string Name, string Room, string Tag, Face[] Faces, string? LeavingTag = null)
    {
        public string Body => $"gallary_profile_{Name}1";
    }
}
