using System.Globalization;

namespace Corvale.Game.Story;

/// <summary>A talking portrait: a body, a face that cross-fades over it, and eyes that blink on their own.</summary>
public class CharacterInstanceManager : Behaviour
{
    private const string stResourcesPath = "chara/";
    private const string Bundle = "chara";
    private const float FaceFadeSeconds = 0.3f;

    /// <summary>Only these groups of an eye file blink: a body such as "body_omelette" merely contains the letters.</summary>
    private const string BlinkFrames = "me_";

    private int iCharacterDataIndex = -1;
    private int iCharacterMaxFaceCount = -1;
    private int iBeforeCharaNum = -1;
    private bool bFullBodyReverseFlg;

    /// <summary>The object whose children are the <see cref="CharacterData"/> of all who can be shown.</summary>
    public required Node Cast { get; init; }

    public required AlphaTween twaFullBody { get; init; }

    public required AlphaTween twaFaceEffect { get; init; }

    /// <summary>Holds the outgoing face during a cross-fade.</summary>
    public required Sprite uitFaceEffect { get; init; }

    public required AlphaTween twaFace { get; init; }

    public required Sprite uitBody { get; init; }

    public required Sprite uitFace { get; init; }

    public required Sprite uisEye { get; init; }

    public required ColorTween twcEye { get; init; }

    public required EyeAnimation EyeAm { get; init; }

    /// <summary>The cast by index, which is the character's number less one.</summary>
    public IReadOnlyDictionary<int, CharacterData> CharaData =>
        field ??= Cast.AllBelow<CharacterData>().ToDictionary(character => character.Number - 1);

    /// <summary>-1 while nobody is shown.</summary>
    public int CharacterDataIndex => iCharacterDataIndex;

    public int CharacterMaxFaceCount => iCharacterMaxFaceCount;

    /// <summary>The name under which talk tags know the character shown ("chara_06_oosoto"); empty for nobody.</summary>
    public string PictureName => Shown?.Node.Name ?? "";

    /// <summary>The request in hand shows somebody else than the one before.</summary>
    protected bool bCharacterChange { get; set; }

    private CharacterData? Shown => CharaData.GetValueOrDefault(iCharacterDataIndex);

    public int GetCharacterIndex(string character) => NumberIn(character) - 1;

    /// <summary>The content names of the files that a character's body and face are in; none for a number that the cast lacks.</summary>
    public string[] FilesOf(string character) => CharaData.GetValueOrDefault(GetCharacterIndex(character)) is { } data
        ? [.. data.stFileName_BodyFace.Prepend(data.stFileName_Body)
            .Select(file => $"{stResourcesPath}{data.stFileName_Folder}/{file.Split('#')[0]}").Distinct()]
        : [];

    /// <summary>
    /// The content names of the pictures that showing a character can put up: its body and its faces, and none of the other
    /// bodies that share their file. None for a number that the cast lacks.
    /// </summary>
    public string[] PicturesOf(string character) => CharaData.GetValueOrDefault(GetCharacterIndex(character)) is { } data
        ? [.. data.stFileName_BodyFace.Prepend(data.stFileName_Body).Select(file => $"{stResourcesPath}{data.stFileName_Folder}/{file}")
            .Distinct()]
        : [];

    /// <summary>The content names of the frames that a character's eyes blink with; none for one who does not blink.</summary>
    public string[] EyesOf(string character) => CharaData.GetValueOrDefault(GetCharacterIndex(character)) is { } data
        && data.stFileName_Eye.Length > 0 && $"{stResourcesPath}{data.stFileName_Folder}/{data.stFileName_Eye}" is var file
        && World.Content.HasPicture(file)
            ? [.. World.Content.Sheet(file).PictureNames.Where(IsBlinkFrame).Select(frame => $"{file}#{frame}")]
            : [];

    /// <summary>Shows a character. A number that the cast lacks shows nobody, and a face that the character lacks the first.</summary>
    public void InitViewCharacter(string face, string character, bool alphaEffect)
    {
        var index = GetCharacterIndex(character);
        iCharacterDataIndex = CharaData.ContainsKey(index) ? index : -1;
        bCharacterChange = iCharacterDataIndex != iBeforeCharaNum;
        iBeforeCharaNum = iCharacterDataIndex;
        if (Shown is not { } shown)
        {
            ResetChara(forced: false);
            return;
        }

        iCharacterMaxFaceCount = shown.stFileName_BodyFace.Length;
        ViewCharacter(Math.Max(NumberIn(face) - 1, 0), alphaEffect: true, FaceFadeSeconds);
        if (bCharacterChange)
        {
            bCharacterChange = false;
            ShowFullBody(alphaEffect, shown.Opacity);
        }
    }

    /// <summary>Shows the present character with another face, counted from 0.</summary>
    public virtual void ViewCharacter(int face, bool alphaEffect, float seconds)
    {
        ChangeBodyIfNew(alphaEffect);
        ResetFaceEffect();
        if (alphaEffect)
        {
            uitFaceEffect.Picture = uitFace.Picture;
            CrossFade(incoming: twaFace, seconds * 0.5f, outgoing: twaFaceEffect, seconds);
        }

        uitFace.Picture = LoadFace(face);
    }

    /// <param name="forced">Clears the portrait even while a character is shown.</param>
    public void ResetChara(bool forced)
    {
        if (forced || iCharacterDataIndex < 0)
        {
            ResetFaceEffect();
            uitBody.Picture = uitFace.Picture = uisEye.Picture = null;
            uisEye.Sheet = null;
            EyeAm.RebuildSpriteList(0, "", 0);
        }
    }

    /// <summary>Fades the portrait out without clearing it.</summary>
    public void FullBodyPlayReverse()
    {
        twaFullBody.PlayReverse();
        bFullBodyReverseFlg = true;
    }

    public void DataInit() => iCharacterDataIndex = iCharacterMaxFaceCount = iBeforeCharaNum = -1;

    /// <summary>The eyes rest while somebody new fades in; this sets them blinking again.</summary>
    public void Finish_FaceCrossFade()
    {
        if (!EyeAm.IsBlinking)
        {
            EyeAm.Play();
        }
    }

    protected static void CrossFade(AlphaTween incoming, float secondsIn, AlphaTween outgoing, float secondsOut)
    {
        (incoming.From, incoming.To, incoming.Duration, incoming.Delay) = (0.7f, 1, secondsIn, 0);
        (outgoing.From, outgoing.To, outgoing.Duration, outgoing.Delay) = (1, 0, secondsOut, 0);
        incoming.Restart();
        outgoing.Restart();
    }

    protected virtual void ResetFaceEffect()
    {
        uitFaceEffect.Picture = null;
        uitFaceEffect.Node.Alpha = 1;
    }

    protected void ChangeBodyIfNew(bool alphaEffect)
    {
        if (!bCharacterChange || Shown is not { } character)
        {
            return;
        }

        ResetChara(forced: true);
        uitBody.Picture = Load(character.stFileName_Body);
        uisEye.Sheet = AbdlManager.Instance.Load_UIAtlas(Bundle, PathOf(character.stFileName_Eye));
        EyeAm.RebuildSpriteList(0, BlinkFrames, 1);
        if (!alphaEffect)
        {
            EyeAm.Play();
        }
    }

    protected Picture? LoadFace(int face) =>
        Shown?.stFileName_BodyFace is [var first, ..] faces ? Load(faces.ElementAtOrDefault(face) ?? first) : null;

    private static bool IsBlinkFrame(string group) => group.StartsWith(BlinkFrames, StringComparison.Ordinal);

    private static int NumberIn(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private void ShowFullBody(bool fadeIn, float opacity)
    {
        twcEye.Enabled = fadeIn;
        twaFullBody.To = opacity;
        if (!fadeIn)
        {
            twaFullBody.Enabled = false;
            uisEye.Color = Color.White;
            twaFullBody.Node.Alpha = opacity;
            return;
        }

        // After a fade-out the portrait comes back from wherever that has got to.
        if (!bFullBodyReverseFlg)
        {
            twaFullBody.Rewind();
        }

        bFullBodyReverseFlg = false;
        twaFullBody.PlayForward();
    }

    private void DisplayBugCountermeasure() =>
        uitBody.Color = uitFace.Color = Color.White with { A = uitBody.Picture is null ? byte.MinValue : byte.MaxValue };

    private Picture? Load(string file) => AbdlManager.Instance.Load_Texture(Bundle, PathOf(file));

    private string PathOf(string file) => file.Length == 0 ? "" : $"{stResourcesPath}{Shown?.stFileName_Folder}/{file}";
}
