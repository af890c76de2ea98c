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
    /// How long before it comes in a picture is drawn ahead: a character's full figure, name tag and portrait, each still,
    /// and the pieces of the roll. Drawn as it came in, each held its frame for 10 to 25 ms. A character's room is drawn as
    /// the turn begins, which keeps the other threads busy for a good part of a second, and the figure and tag would come in
    /// late behind it. The files of the figure, the room and the portrait are read on another thread some seconds before.
    /// A room's hidden parts are read but not drawn: placing it needs their bounds.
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

    /// <summary>The cat at the foot of the roll, as it comes up, and as it looks up and smiles.</summary>
    private static readonly string[] CatFaces = ["neko1_endingT", "neko2_endingT", "neko3_endingT"];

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
        .Concat(Turns(BeforeMemories, () => ExpectStill(Memories[0])))
        .Concat(Reminiscence())
        .Concat(Turns(AfterMemories, () => { }));

    /// <param name="expectFollowing">Asks for what comes after the last turn, a second before it ends.</param>
    private IEnumerable<Delay> Turns(Farewell[] cast, Action expectFollowing) =>
        cast.SelectMany((who, index) => CharacterBlock(who, cast.ElementAtOrDefault(index + 1), expectFollowing));

    private IEnumerable<Delay> Overture()
    {
        yield return Delay.Seconds(0.1f);
        Audio._Play(FarewellMusic);
        timeCountInScene();
        World.ReadAhead(FigureOf(BeforeMemories[0]));
        yield return Delay.Seconds(5.2f - ReadAheadTime);
        Upcoming.AddBelow(goDecoration);
        ReadAhead(BeforeMemories[0]);
        yield return Delay.Seconds(ReadAheadTime);
    }

    private static string FigureOf(Farewell who) => "profile/" + who.Body;

    private static string NameTagOf(string tag) => "Endings/Names#" + tag;

    private UpcomingPictures Upcoming => World.State<UpcomingPictures>();

    private static string RoomOf(Farewell who) => "Bg/" + who.Room;

    /// <summary>
    /// The figure is put up hidden, so that it is drawn at the size at which it will show. The room is read only now and the
    /// portrait as the turn begins, once the last character's are gone, so that two characters' are not held at once.
    /// </summary>
    private void ReadAhead(Farewell who)
    {
        World.ReadAhead(RoomOf(who));
        goFullBodyChara.Child<Sprite>("Img").Picture = FigurePicture(who.Body);
        Upcoming.AddBelow(goFullBodyChara);
        Upcoming.AddWhole(NameTagOf(who.Tag));
    }

    private void ExpectStill(string still) => Upcoming.AddWhole(StillOf(still));

    /// <param name="next">Who follows straight after, if anyone.</param>
    /// <param name="expectFollowing">Otherwise, asks for what does.</param>
    private IEnumerable<Delay> CharacterBlock(Farewell who, Farewell? next, Action expectFollowing)
    {
        var room = RoomOf(who);
        Upcoming.AddShownParts(room);
        Array.ForEach(CIMng.FilesOf(who.Number), World.ReadAhead);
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
        Array.ForEach([.. CIMng.PicturesOf(who.Number), .. CIMng.EyesOf(who.Number)], Upcoming.AddWhole);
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
        Upcoming.AddWhole(NameTagOf(who.LeavingTag ?? who.Tag));
        yield return Delay.Seconds(0.5f);
        tweenDecoration(Cue.Out);
        twaBgObjCtrl(Cue.Out, goBg);
        nameObjCtrl(Cue.Out, who.LeavingTag ?? who.Tag);
        yield return Delay.Seconds(fCharaSpanTime - ReadAheadTime);
        if (next is not null)
        {
            ReadAhead(next);
        }
        else
        {
            expectFollowing();
        }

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
        Audio.ReadAhead(RollMusic, enumSoundType.BGM);
        yield return Delay.Seconds(2);
        goLongBlackFade.Shown = true;
        yield return Delay.Seconds(2.5f - ReadAheadTime);
        Upcoming.AddBelow(goBackgroundStaffRoll);
        Upcoming.AddBelow(goStaffRoll);
        yield return Delay.Seconds(ReadAheadTime);
        goBackGround.Shown = false;
        goBackgroundStaffRoll.Shown = goStaffRoll.Shown = true;
        iTime = 0;
        yield return Delay.Seconds(2);

        Audio._Stop(FarewellMusic);
        Audio._SetData_BGM(RollMusic, volume: 1, loop: false);
        Audio._Play(RollMusic);
        fStillSpanTime = 4;
        yield return Delay.Seconds(15 - ReadAheadTime);
        ExpectStill(LastDay[0]);
        yield return Delay.Seconds(ReadAheadTime);
        foreach (var wait in Slideshow(LastDay, ending: true))
        {
            yield return wait;
        }

        // The cat's faces are small, and little else is drawn from here on.
        Array.ForEach(CatFaces, face => Upcoming.Add(uisLastChara.Sheet!.Get(face)));
        yield return Delay.Seconds(30.3f);
        uisLastChara.PictureName = CatFaces[1];
        yield return Delay.Seconds(0.5f);
        uisLastChara.PictureName = CatFaces[2];
        yield return Delay.Seconds(4 - ReadAheadTime);
        Upcoming.AddBelow(goMaku);
        Upcoming.AddBelow(goLast_End);
        yield return Delay.Seconds(ReadAheadTime);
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
