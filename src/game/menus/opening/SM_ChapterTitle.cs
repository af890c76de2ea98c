/*
 * Shows the title card for the story about to be played, then leaves for the game on a tap.
 * OnStart blocks taps, fills the card from the row that Row picks, and unblocks them after 1.5
 * seconds. The tap blocks them again and loads the game half a second later.
 */
namespace Corvale.Game.Menus;

/// <summary>The card before a chapter or a side story. It takes one tap, and none in its first moments.</summary>
public sealed class SM_ChapterTitle : MainSceneManager
{
    private const string CardSound = "stagestart";
    private const string DepartureSound = "kaien";

    /// <summary>Its table has a row for each card: number, title, emblem and the colour of the wall.</summary>
    public required CsvManager GC_CsvManager { get; init; }

    public required Sprite Emblem { get; init; }

    public required Widget Wall { get; init; }

    /// <summary>
    /// Main and side stories keep their current name in separate globals; every other mode uses the
    /// row "0_0".
    /// </summary>
    private static string Row => AppManager.instance.AppGameMode switch
    {
        enumGameMode.MainStory => GlobalData.sPlayingCsvName,
        enumGameMode.SideStory => GlobalData.sPlayingShortStoryName,
        _ => "0_0",
    };

    public void SetStageStartText()
    {
        var cards = GC_CsvManager;
        cards.CsvData_Load();
        cards.CsvData_SetLabel(goMiddleObj, "StageStart/Label_ChapterNo", 0, Row, 1);
        cards.CsvData_SetLabel(goMiddleObj, "StageStart/Label_ChapterTitle", 0, Row, 2);
        Emblem.PictureName = cards.CsvData_Get(0, Row, 3);
        Wall.Color = Color.TryParse(cards.CsvData_Get(0, Row, 4), out var colour)
            ? colour
            : throw new ContentException($"the card of {Row} has no colour");
        // Clears the table once the card is filled, so further reads belong above this line.
        cards.CsvData_DictionaryClear();
    }

    public void click_MoveGame()
    {
        var audio = AudioManager.instance;
        // The length of the departure sound also sets the music's fade and is handed to the game's
        // loading.
        var chime = audio.ReturnSoundLength(DepartureSound);
        // Blocks first, so a second tap cannot start another departure.
        RayBlock.instance.RayBlockActive(true);
        audio._Play(DepartureSound);
        audio._StopBGM(chime);
        Wait(0.5f, () => SceneLoadManager.Instance.LoadScene_Game(chime));
    }

    public void setRayActive() => RayBlock.instance.RayBlockActive(false);

    protected override void OnStart()
    {
        RayBlock.instance.RayBlockActive(true);
        SetStageStartText();
        AudioManager.instance._SetData_SE([DepartureSound, CardSound]);
        AudioManager.instance._Play(CardSound);
        Wait(1.5f, setRayActive);
    }
}
