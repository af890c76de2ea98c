using System.Collections.Frozen;

namespace Corvale.Game.Story;

// The effect words of a row.
public abstract partial class StageBase
{
    private const float VignetteStrength = 0.538f;
    private const string HearingBanner = "jinmonStartEffect";
    private const string SearchBanner = "tansakuStartEffect";

    // Each word has a lasting part, which also happens when its row is skipped, and a show, which does not.
    private static readonly FrozenDictionary<string, EffectWord> Words = new Dictionary<string, EffectWord>
    {
        ["f"] = Played("FlashOne"),
        ["rf"] = Played("RedFlashOne"),
        ["q"] = new(Show: stage => stage.startQuake()),
        ["qf"] = Quaked("FlashOne"),
        ["qrf"] = Quaked("RedFlashOne"),
        ["sk"] = new(Lasting: stage => stage.AnnounceFlashback(true)),
        ["ek"] = new(Lasting: stage => stage.AnnounceFlashback(false)),
        ["z"] = new(Lasting: stage => stage.AnnounceEarthquake(true)),
        ["ze"] = new(Lasting: stage => stage.AnnounceEarthquake(false)),
        ["swk"] = new(Lasting: stage => stage.bkaisouAsyuStartFlg = true),
        ["ewk"] = new(Lasting: stage => stage.bKaisouAsyuEndFlg = true),
        ["miss"] = Exclaimed("Miss", "miss", stage => stage.LoseStake()),
        ["clear"] = Exclaimed("Good", "get", stage => stage.ReturnStake()),
        ["clear2"] = new(Lasting: stage => stage.ReturnStake()),
        ["tukitukeru"] = Exclaimed("Ban", "pan2"),
        ["b"] = new(Skipped: _ => Lens.SetBlur(false), Show: stage => Lens.BlurPing(0.5f, stage.HoldInput(), 1)),
        ["b2"] = new(Skipped: _ => Lens.SetBlur(true), Show: stage => Lens.BlurOnePlay(0.5f, stage.HoldInput(), 1)),
        ["bE"] = new(Skipped: _ => Lens.SetBlur(false), Show: stage => Lens.BlurOnePlayReverse(0.5f, stage.HoldInput(), 1)),
        ["vs"] = Darkening(0.5f, VignetteStrength),
        ["ve"] = Brightening(0.5f, VignetteStrength),
        ["nemuru"] = Darkening(2, 1),
        ["okiru"] = Brightening(1.5f, 1),
        ["zinmon"] = new(
            Lasting: stage => stage.GC_GameManager.goPowerGauge.Shown = true, Show: stage => stage.OpenHearing(), Effect: HearingBanner),
        ["tansaku"] = new(Show: stage => stage.OpenSearch(), Effect: SearchBanner),
    }.ToFrozenDictionary();

    /// <summary>The effect or fade that is playing. It removes itself when it is done; auto mode waits for that.</summary>
    public Node? goEffect { get; set; }

    // The banner of the last search, while it may still be up.
    private Node? searchBanner;

    private static ImagEffectManager Lens => ImagEffectManager.Instance;

    public static bool IsEffectWord(string word) => Words.ContainsKey(word);

    /// <summary>The template in "Effect/" that a word shows, if it shows one.</summary>
    private static string? EffectOf(string word) => Words.GetValueOrDefault(word)?.Effect;

    /// <summary>Plays an effect word; docs/writing.md lists them. Any other text does nothing.</summary>
    public void setEffect(string strEffectName)
    {
        if (Words.TryGetValue(strEffectName, out var word))
        {
            word.Lasting?.Invoke(this);
            (IsSkipping ? word.Skipped : word.Show)?.Invoke(this);
        }
    }

    /// <summary>Plays "Effect/" + name over the menus, in place of the effect that is playing.</summary>
    public void startEffect(string strFlashName)
    {
        Destroy_goEffect();
        ShowEffect(strFlashName, GC_GameManager.goMiddleObj_UI);
    }

    /// <summary>Plays "Effect/" + name on a layer, and makes it <see cref="goEffect"/>.</summary>
    public void ShowEffect(string name, Node layer) => goEffect = World.Spawn($"{EffectFolder}{name}", layer);

    public void Destroy_goEffect()
    {
        goEffect?.Destroy();
        goEffect = null;
    }

    public void startQuake() => startQuake(0.02f, 0.5f);

    /// <summary>Shakes the room. An earthquake that this interrupts goes on afterwards.</summary>
    public void startQuake(float fStart, float fTime)
    {
        Shake.Begin(GC_GameManager.goCameraGame, new Vector2(fStart, 0), fTime);
        CancelCalls(nameof(ResumeEarthquake));
        CallLater(fTime, ResumeEarthquake);
    }

    public void stopQuake()
    {
        Shake.Stop(GC_GameManager.goCameraGame);
        GC_GameManager.goCameraGame.Position = Vector2.Zero;
    }

    private static EffectWord Darkening(float seconds, float strength) => new(
        Skipped: _ => Lens.SetVignette(strength), Show: stage => Lens.VACAOnePlay(seconds, stage.HoldInput(), 1, strength));

    private static EffectWord Brightening(float seconds, float strength) => new(
        Skipped: _ => Lens.SetVignette(0), Show: stage => Lens.VACAOnePlayReverse(seconds, stage.HoldInput(), 1, strength));

    /// <summary>Switches input off, and returns what switches it on again.</summary>
    private Action HoldInput()
    {
        TapNG();
        return TapOK;
    }

    private void QuakeWith(string flash)
    {
        startQuake();
        startEffect(flash);
    }

    private void Exclaim(string effect, string sound)
    {
        startEffect(effect);
        setSE(sound);
    }

    private void OpenHearing()
    {
        AudioManager.instance._Play("zinmon");
        startEffect(HearingBanner);
        Run(scTimeLagTapForJinmon());
    }

    private void OpenSearch()
    {
        AudioManager.instance._Play("tansaku");
        bSELeave = true;
        startEffect(SearchBanner);
        searchBanner = goEffect;
        Run(scTimeLagTap());
    }

    // A talk that begins while the search's banner is still up takes the screen: the banner fades at once, and the talk
    // does not wait for it.
    private void LetSearchBannerGo()
    {
        if (searchBanner.OrNull() is { } banner)
        {
            banner.Get<GameModeEffect>().LetGo();
            if (goEffect == banner)
            {
                goEffect = null;
            }
        }

        searchBanner = null;
    }

    private IEnumerable<Delay> scTimeLagTapForJinmon() => TapAfter(3.5f);

    private IEnumerable<Delay> scTimeLagTap() => TapAfter(0.5f);

    private IEnumerable<Delay> TapAfter(float seconds)
    {
        TapNG();
        var row = rowsShown;
        yield return Delay.Seconds(seconds);
        if (rowsShown == row)
        {
            TapEvent();
        }
    }

    private static EffectWord Played(string effect) => new(Show: stage => stage.startEffect(effect), Effect: effect);

    private static EffectWord Quaked(string flash) => new(Show: stage => stage.QuakeWith(flash), Effect: flash);

    private static EffectWord Exclaimed(string effect, string sound, Action<StageBase>? lasting = null) =>
        new(Lasting: lasting, Show: stage => stage.Exclaim(effect, sound), Effect: effect);

    private sealed record EffectWord(
        Action<StageBase>? Lasting = null, Action<StageBase>? Show = null, Action<StageBase>? Skipped = null, string? Effect = null);
}
