using System.Text.RegularExpressions;

namespace Corvale.Game.Menus;

/// <summary>The hints and answers of the stage in play: a warning, then their list, and a page for each.</summary>
public sealed partial class PopUp_Answers : ExtendedMonoBehaviour
{
    private const string Rows = "ScrollView/View/Rows";

    /// <summary>The list's window as the template draws it, which holds some eight rows.</summary>
    private const float ListWindow = 670;

    /// <summary>A short list still leaves room for two rows, so that the frame keeps the shape of a page.</summary>
    private const float ShortestWindow = 154;

    private float listTakenIn;

    private List<Dictionary<string, string>> mAnswerDict = [];

    public required Node oPopUpMainView { get; init; }

    public required Node oPopupAnswerTableView { get; init; }

    public required Node oPopupConfirm { get; init; }

    public required Node oPopupDetaitAnswer { get; init; }

    public required TapArea oButtonWatchAds { get; init; }

    public required TapArea oButtonGoBackAnswerTableView { get; init; }

    public required Template CellPrefabRef { get; init; }

    public required Template LabelPrefabRef { get; init; }

    public required Template TexturePrefabRef { get; init; }

    /// <summary>Splitting an explanation by it gives texts and the names of pictures by turns.</summary>
    [GeneratedRegex(@"\[image\](.*?)\[/image\]")]
    public static partial Regex PictureMark { get; }

    public void ShowPopup(List<Dictionary<string, string>> answers)
    {
        mAnswerDict = answers;
        TurnTo(oPopUpMainView);
    }

    public void ShowPopupAnswerTableView()
    {
        var table = oPopupAnswerTableView.Child<Table>(Rows);
        table.Node.DestroyChildren();
        foreach (var answer in mAnswerDict.Where(MayBeTold))
        {
            table.AddRow(CellPrefabRef, answer["AnswerTitileList"], () => ShowAnswer(answer));
        }

        FitList(table);
        TurnTo(oPopupAnswerTableView);
        table.ShowFromTop();
    }

    public void Btn_Close_Click() => TurnTo(oPopupConfirm);

    public void Btn_No_Click() => TurnTo(oPopupAnswerTableView);

    public void Btn_Yes_Click()
    {
        AudioManager.instance._Play(AudioName.Button);
        Node.Destroy();
    }

    protected override void OnStart()
    {
        oButtonWatchAds.Clicked += ShowPopupAnswerTableView;
        oButtonGoBackAnswerTableView.Clicked += () => TurnTo(oPopupAnswerTableView);
    }

    /// <summary>A row that has an "Item" is held back until the player has Kiriko's puzzle.</summary>
    private static bool MayBeTold(Dictionary<string, string> answer) =>
        answer.GetValueOrDefault("Item", "").Length == 0 || PPManager.instance.GetBool(PPKey.item_kirikopuzzle);

    private void ShowAnswer(Dictionary<string, string> answer)
    {
        oPopupDetaitAnswer.Child<Label>("Label").Text = answer["AnswerTitileList"];
        var table = oPopupDetaitAnswer.Child<Table>(Rows);
        table.Node.DestroyChildren();
        foreach (var (index, run) in PictureMark.Split(answer["AnswerDetail"]).Index())
        {
            if (index % 2 == 0)
            {
                table.AddRow(LabelPrefabRef, run);
            }
            else
            {
                TexturePrefabRef.Spawn(table.Node).Child<Sprite>("Texture").Picture =
                    AbdlManager.Instance.Load_Texture("answers", $"Answers/{run}");
            }
        }

        TurnTo(oPopupDetaitAnswer);
        table.ShowFromTop();
    }

    /// <summary>
    /// Most stages have a row or two, so the list's frame is drawn only as tall as its rows: its window shrinks about
    /// its middle, and the title and the button come in with the edges.
    /// </summary>
    private void FitList(Table table)
    {
        table.Arrange();
        var rows = table.Node.ContentBounds()?.Size.Y ?? 0;
        var window = Math.Clamp(rows, ShortestWindow, ListWindow);
        var takenIn = (ListWindow - window) / 2;
        var step = takenIn - listTakenIn;
        listTakenIn = takenIn;

        var list = oPopupAnswerTableView;
        var frame = list.Get<Sprite>();
        frame.Size = new Vector2(frame.Size.X, frame.Size.Y - 2 * step);
        list.Child("Crest").Y -= step;
        list.Child("Title").Y -= step;
        list.Child("Btn_Close").Y += step;

        var scroll = list.Child("ScrollView");
        var width = scroll.Get<Widget>().Size.X;
        scroll.Get<Widget>().Size = new Vector2(width, window);
        scroll.Child<Panel>("View").Clip = new Vector2(width, window);
        scroll.Child("View/Rows").Y -= step;
        var track = scroll.Child<Widget>("Track");
        track.Size = new Vector2(track.Size.X, window);
    }

    private void TurnTo(Node page)
    {
        oPopUpMainView.Shown = oPopupAnswerTableView.Shown = oPopupConfirm.Shown = oPopupDetaitAnswer.Shown = false;
        page.Shown = true;
        page.Get<ScaleTween>().Restart();
    }
}
