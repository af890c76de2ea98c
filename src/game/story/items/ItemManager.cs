using System.Collections.Immutable;

namespace Corvale.Game.Story;

/// <summary>Fills the item view with an item or a character. What its tables lack reads as empty.</summary>
public sealed partial class ItemManager : ExtendedBehavior
{
    private const int CharacterNameRow = 1;

    private static readonly string[] PartsOfOneKind = ["item", "chara", "detail", "kirikae"];

    private string[,] ItemExplain = new string[0, 0];
    private string[,] CharaExplain = new string[0, 0];
    private Node? goDetailItem;

    private enum ItemColumn
    {
        Name = 1,
        Explanation,
        Detail,
        Pictures,
    }

    /// <summary>The places of the icons on the tray.</summary>
    public static ImmutableArray<Vector2> v3ArrIconPositions { get; } =
    [
        new(-238.5f, -295), new(-118.7f, -295), new(1.1f, -295), new(120.9f, -295), new(240.7f, -295),
        new(-238.6f, -398.2f), new(-118.7f, -398.2f), new(1.1f, -398.2f), new(120.9f, -398.2f), new(240.7f, -398.2f),
        new(-238.6f, -502.1f), new(-118.7f, -502.1f), new(1.1f, -502.1f), new(120.9f, -502.1f), new(240.7f, -502.1f),
    ];

    /// <summary>The key of the playing stage's rows, as "2_4".</summary>
    public static string PlayingStage => $"{GlobalData.iChallengeChapter}_{GlobalData.iChallengeStgNum}";

    public string strNowZmItemName { get; private set; } = "";

    /// <summary>Those of whom the playing stage has something to say.</summary>
    public IEnumerable<string> KnownCharacters =>
        from column in Enumerable.Range(1, CharaExplain.GetLength(1) - 1)
        where CharacterText(column).Length > 0
        select CharaExplain[0, column];

    private SM_Game GC_GameManager => field ??= Node.Get<SM_Game>();

    private Node View => GC_GameManager.goItemBack;

    private Sprite Image => View.Child<Sprite>("Texture");

    public static bool IsCharacter(string name) => !name.Contains("item") && name.Contains("chara");

    public static Picture? PictureOf(string name) =>
        AbdlManager.Instance.Load_Texture(IsCharacter(name) ? "zmchara" : "zmitem", PictureFileOf(name));

    /// <summary>The file of the picture of an item or a character.</summary>
    public static string PictureFileOf(string name) => IsCharacter(name) ? $"ZmChara/{name}" : $"ZmItem/{name}";

    /// <summary>Opens the view, unless it is open already.</summary>
    /// <param name="strName">An item, a character, or the name of the icon of either.</param>
    public void setZmItem(string strName)
    {
        var game = GC_GameManager;
        if (game.bZmItemSelect)
        {
            return;
        }

        ClearView();
        game.bZmItemSelect = View.Shown = game.goOverRay.Shown = true;
        game.goSearchMenu.Child("allow").Shown = false;
        if (game.bZmBgSelect || game.goCharacterPosition.Child("FullBody").IsActive)
        {
            game.goOverRay.Depth = StageBase.OverlayInFront;
        }

        View.Get<ScaleTween>().Restart();
        strNowZmItemName = strName.Replace(Template.CopySuffix, "");
        var name = strNowZmItemName.Replace("icon_", "");
        if (name.Contains("item"))
        {
            ShowItem(name);
        }
        else if (IsCharacter(name))
        {
            ShowCharacter(name);
        }
    }

    public void HideView()
    {
        ClearView();
        GC_GameManager.bZmItemSelect = View.Shown = false;
    }

    public void chkItemDetailText(string strText) => Offer("detail", strText.Length > 0, () => setItemDetailText(strText));

    public void setItemDetailText(string strText)
    {
        Play("zoom");
        goDetailItem = World.Spawn("Common/detailItem", GC_GameManager.goBottomObj_UI);
        goDetailItem.Child<Label>("detail").Text = strText;
        goDetailItem.Child<TapArea>("batu").Clicked = closeItemDetail;
    }

    public void closeItemDetail()
    {
        Play(AudioName.Cancel);
        goDetailItem?.Destroy();
        goDetailItem = null;
    }

    /// <param name="strPictures">The two pictures of an item that can be turned over, joined by "-"; or "".</param>
    public void chkItemChangeText(string strPictures)
    {
        var pictures = strPictures.Split('-');
        Action<string, string> turnOver = HoldsPuzzle ? setItemChangeTexturePuzzle : setItemChangeTexture;
        Offer("kirikae", pictures.Length == 2, () => turnOver(pictures[0], pictures[1]));
    }

    public void setItemChangeTexture(string strFirst, string strSecond)
    {
        Play(AudioName.Button);
        Image.Picture = PictureOf(Image.PictureName == strFirst ? strSecond : strFirst);
    }

    // Loaded at creation, so that the stage script can ask whom the player knows as soon as it starts.
    protected override void OnCreate()
    {
        ItemExplain = CSVMethod.CSVLoad(GlobalData.GetCSVResource + "ItemExplain", skipHeader: true);
        CharaExplain = CSVMethod.CSVLoad(GlobalData.GetCSVResource + "CharaExplain", skipHeader: false);
    }

    // A development build leaves this mark in every save that it has played a stage with.
    protected override void OnStart()
    {
        if (World.Device.Settings.IsDevelopment)
        {
            PPManager.instance.SetInt("ChallengeChp", 3, autosave: false);
        }
    }

    private static void Play(string sound) => AudioManager.instance._Play(sound);

    private static string Text(string[,] table, int row, int column) =>
        row < 0 || column < 0 ? "" : table[row, column].TextReplacement();

    private string CharacterText(int column) =>
        Text(CharaExplain, CSVMethod._GetIndex_Row(CharaExplain, PlayingStage, 0), column);

    private void ClearView()
    {
        ClosePuzzle();
        foreach (var part in PartsOfOneKind)
        {
            View.Child(part).Shown = false;
        }
    }

    private void ShowItem(string item)
    {
        var row = CSVMethod._GetIndex_Row(ItemExplain, item, 0);
        Show("item", item, Cell(ItemColumn.Name), Cell(ItemColumn.Explanation));
        chkItemDetailText(Cell(ItemColumn.Detail));
        chkItemChangeText(Cell(ItemColumn.Pictures));

        string Cell(ItemColumn column) => Text(ItemExplain, row, (int)column);
    }

    private void ShowCharacter(string character)
    {
        var column = CSVMethod._GetIndex_Column(CharaExplain, character, 0);
        Show("chara", character, Text(CharaExplain, CharacterNameRow, column), CharacterText(column));
    }

    private void Show(string kind, string key, string name, string explanation)
    {
        var part = View.Child(kind);
        part.Shown = true;
        part.Child<Label>($"{kind}NameLabel").Text = name;
        part.Child<Label>($"{kind}ExplainLabel").Text = explanation;
        Image.Picture = PictureOf(key);
    }

    private void Offer(string button, bool offered, Action clicked)
    {
        View.Child(button).Shown = offered;
        View.Child<TapArea>(button).Clicked = clicked;
    }
}
