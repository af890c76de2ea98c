/*
 * Runs the hub's desk character: which portraits are earned, which one stands there, and what it
 * says. OnStart loads the table, builds iCharaList from the milestone marks and restores the saved
 * choice. After that iNo drives everything, as the index into Portraits and strCharaName alike. A
 * bell press moves iNo on and runs Change, which swaps the portrait under two tweens, while a tap
 * plays a voice or the song and shows the next line.
 */
namespace Corvale.Game.Menus;

/// <summary>Whoever stands behind the hub's desk. They answer a tap, and the desk bell calls the next one.</summary>
public sealed class HomeCharaManager : ExtendedPrefabScript
{
    private const string Singer = "KanekoHome";
    private const string Song = "kanekono";
    /// <summary>
    /// Columns 1 to 13 of a row hold spoken lines; this one holds voice names joined by '@'.
    /// </summary>
    private const int VoiceColumn = 14;

    /// <summary>Each portrait's table row, and the mark of "Title.Animation" that earns it.</summary>
    private static readonly (string Tag, int? Milestone)[] Portraits =
        [("Neko", null), ("Atori", 0), ("manager", 0), ("Corvaleman", 1), ("Ruri", 2), ("Osoto", 2), ("Kiriko", 3), (Singer, 4)];

    /// <summary>
    /// Earned indices into Portraits, ascending. Index 0 needs no milestone, so the list is never
    /// empty once OnStart has run.
    /// </summary>
    private List<int> iCharaList = [];
    private int iNo;
    private bool bNowChange;
    private int linesSaid;

    public required PositionTween twpChara { get; init; }

    public required AlphaTween twaChara { get; init; }

    /// <summary>Holds the portrait, which is a copy of "Home/home_back_" and its name.</summary>
    public required Node uitChara { get; init; }

    public required TapArea colChara { get; init; }

    public required Node goChangeBtn { get; init; }

    /// <summary>
    /// Read with the same index as Portraits, so the two must keep one order. The saved choice is
    /// that index too.
    /// </summary>
    public required string[] strCharaName { get; init; }

    /// <summary>The voices have no words, so what is said is written here.</summary>
    public required HomeBalloon Balloon { get; init; }

    private string strPlayVoice => Portraits[iNo].Tag;

    public void changeCharaTexture()
    {
        AudioManager.instance._StopVoice(0.2f);
        // Has to run before iNo moves on, because it asks whether the portrait now leaving is the
        // singer.
        if (strPlayVoice == Singer)
        {
            MenuMusic.Play();
        }

        if (!bNowChange)
        {
            // Steps through earned portraits and wraps: with [0, 1, 3] and iNo at 3, (2 + 1) % 3
            // gives position 0.
            iNo = iCharaList[(iCharaList.IndexOf(iNo) + 1) % iCharaList.Count];
            PPManager.instance.SetInt(PPKey.Home_NowChara, iNo, autosave: true);
            Run(Change());
        }
    }

    public void playCharaVoice()
    {
        if (strPlayVoice == Singer)
        {
            AudioManager.instance._StopVoice(0.5f);
            MenuMusic.Play(Song);
        }
        else if (GetVoiceList(strPlayVoice) is { Length: > 0 } voices)
        {
            AudioManager.instance._PlayVoice(voices[World.Chance.Pick(0, voices.Length)], 0.1f);
        }

        SayNextLine();
    }

    /// <summary>
    /// Empty pieces are dropped, so "a@b@" gives two names and an empty cell gives none, in which
    /// case no voice plays.
    /// </summary>
    public string[] GetVoiceList(string tag) =>
        CsvData_Get(0, tag, VoiceColumn, replace: false).Split('@', StringSplitOptions.RemoveEmptyEntries);

    public void btnCtrl(bool locked)
    {
        colChara.Enabled = goChangeBtn.Child<TapArea>("Collider").Enabled = !locked;
        goChangeBtn.Get<Sprite>().Color = locked ? new Color(100, 100, 100) : Color.White;
    }

    protected override void OnStart()
    {
        CsvData_Load();
        var milestones = PPManager.instance.GetString(PPKey.Title_Animation);
        iCharaList = [.. Enumerable.Range(0, Portraits.Length).Where(Earned)];
        AudioManager.instance._SetData_BGM(Song, volume: 1, loop: true);

        iNo = PPManager.instance.GetInt(PPKey.Home_NowChara) is var saved && iCharaList.Contains(saved) ? saved : 0;
        ShowPortrait();

        // A mark counts only if its character is '1'. With "11", marks 0 and 1 are earned, and
        // mark 2 lies past the end and is not.
        bool Earned(int index) => Portraits[index].Milestone is not { } mark || milestones.ElementAtOrDefault(mark) == '1';
    }

    private IEnumerable<Delay> Change()
    {
        bNowChange = true;
        btnCtrl(locked: true);
        Balloon.Hide();
        twpChara.Restart();
        twaChara.Restart();
        // iNo already names the new portrait, so taps stay locked until it is in place and has
        // slid back.
        yield return Delay.Seconds(0.4f);

        ShowPortrait();
        twpChara.RestartReverse();
        twaChara.RestartReverse();
        yield return Delay.Seconds(0.5f);

        btnCtrl(locked: false);
        bNowChange = false;
    }

    private void ShowPortrait()
    {
        uitChara.DestroyChildren();
        World.Content.Template($"Home/home_back_{strCharaName[iNo]}").Spawn(uitChara);
        linesSaid = 0;
    }

    /// <summary>The lines stand between a row's tag and its voices, and are said in turn.</summary>
    private void SayNextLine()
    {
        var cells = Enumerable.Range(1, VoiceColumn - 1).Select(column => CsvData_Get(0, strPlayVoice, column));
        var lines = cells.Where(line => line.Length > 0).ToList();
        // Three filled lines come as 0, 1, 2, 0. The row needs at least one, since their count is
        // the divisor.
        Balloon.Say(lines[linesSaid++ % lines.Count]);
        uitChara.AllBelow<ClipPlayer>().First(player => player.Node.Name == "Figure").Play("Greet");
    }
}
