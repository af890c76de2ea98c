/*
 * Shows the stage's current row and the sounds being played in labels. OnUpdate pulls the row: it
 * compares the talk's row and text with the copies kept here, and rewrites the labels only when
 * one differs. Sounds are pushed instead, by the mixer's Played event to NoteSound while the panel
 * is active. CopyCsvData reads the same kept copies, so it copies the row last noted.
 */
namespace Corvale.Game.Story;

/// <summary>
/// The game scene's developer panel: the row and the sounds in play, and a few shortcuts. It watches the stage, which
/// knows nothing of it. Only a development build shows it.
/// </summary>
public sealed class DebugGame : Behaviour
{
    private string stage = "";
    private int row;
    private string line = "";
    private bool InitFlg;

    /// <summary>Null while the panel is switched off.</summary>
    public static DebugGame? Instance => DebugGameInstance ??= World.Current.Find<DebugGame>();

    public static string clipBoard
    {
        get => World.Current.Device.Clipboard.Text;
        set => World.Current.Device.Clipboard.Text = value;
    }

    public required Template StageSelect_MiniObj { get; init; }

    /// <summary>
    /// The panel last found, kept in a per-game slot. OnDeactivate empties it, so the next read of
    /// Instance searches the scene again.
    /// </summary>
    private static DebugGame? DebugGameInstance { get => PerGame<DebugGame>.Value; set => PerGame<DebugGame>.Value = value; }

    public void InitData()
    {
        // View_StageData comes through here at each change of row; the flag keeps the version
        // label from being written again.
        if (!InitFlg)
        {
            InitFlg = true;
            setDebugVersion();
        }
    }

    public void View_StageData()
    {
        InitData();
        stage = GlobalData.sPlayingCsvName;
        Write("Debug_CsvName", "CSV:" + stage);
    }

    /// <summary>
    /// Keeps the text as well as the row, though only the row is shown: OnUpdate compares both and
    /// CopyCsvData copies both.
    /// </summary>
    public void Set_CsvData(int index, string text)
    {
        (row, line) = (index, text);
        Write("Debug_CsvIndex", $"行番号:{row}");
    }

    public void Set_VoiceName(string name) => Write("Sound/Voice", "Voice:" + name);

    public void Set_BGMName(string name) => Write("Sound/BGM", "BGM:" + name);

    public void Set_SEName(string name) => Write("Sound/SE", "SE:" + name);

    public void ErrorLog(string text)
    {
        // An empty text blanks the label, prefix included.
        Write("ErrorLog/LogText", text.Length == 0 ? "" : "ERROR : " + text);
        Node.Child<Label>("ErrorLog/LogText").Color = new Color(255, 0, 0);
    }

    public void CopyCsvData()
    {
        Click();
        clipBoard = $"[CsvName: {stage} 行番号: {row}] セリフ【 {line} 】";
    }

    public void SceneReload()
    {
        Click();
        AudioManager.instance._StopBGM(0.5f);
        World.Scenes.Load(World.Scenes.Current);
    }

    public void OpenStageSelect()
    {
        Click();
        var list = StageSelect_MiniObj.Spawn(World.Named("UI Root"));
        list.Position = Vector2.One;
        list.Get<DebugPopUp_StageSelect>().ViewDialog();
    }

    public void EndFlgView()
    {
        Click();
        Node.Child("OpenFlg").Shown ^= true;
    }

    public void addValue() => ImagEffectManager.Instance.addValue();

    public void mainasuValue() => ImagEffectManager.Instance.mainasuValue();

    public void ichiValue() => ImagEffectManager.Instance.ichiValue();

    // A stage decides for itself whether the next one follows without a break, so these two have nothing to do.
    public void btn_ContinuousGame_Click() { }

    public void ButtonContinuousGame_view(bool shown) { }

    protected override void OnActivate() => World.Mixer.Played += NoteSound;

    protected override void OnUpdate()
    {
        // No stage, or one that is not talking, fails the pattern and leaves the last row on show.
        // The text is compared too, so new text under the same row number is still noted.
        if (World.Tagged(GlobalData.Tag_SceneManager).TryGet<StageBase>() is { bTalkingFlg: true } script
            && (script.AdvtalkIndex != row || script.GetAdvSerif() != line))
        {
            View_StageData();
            Set_CsvData(script.AdvtalkIndex, script.GetAdvSerif());
        }
    }

    protected override void OnDeactivate()
    {
        // Pairs with OnActivate; without it, switching the panel on again would note each sound
        // twice.
        World.Mixer.Played -= NoteSound;
        DebugGameInstance = null;
    }

    private static void Click() => AudioManager.instance._Play(AudioName.Button);

    private void NoteSound(SoundClip clip)
    {
        // Whatever is neither music nor voice goes to the effects label.
        Action<string> show = AudioManager.instance.KindOf(clip.Name) switch
        {
            enumSoundType.BGM => Set_BGMName,
            enumSoundType.VOICE => Set_VoiceName,
            _ => Set_SEName,
        };
        show(clip.Name);
    }

    private void setDebugVersion() => Write("DebugVersion/LogText", "PlayVersion;\n" + World.Device.Product.Version);

    private void Write(string path, string text) => Node.Child<Label>(path).Text = text;
}
