namespace Corvale.Game.Menus;

/// <summary>A list of the titles in a table, each of which opens a page with its detail.</summary>
public abstract class TopicListView : Behaviour
{
    public required Node mMainView { get; init; }

    public required Node mDetailView { get; init; }

    public required Template CellPrefabRef { get; init; }

    public required Table mTabel { get; init; }

    public Action? OnClose { get; set; }

    protected abstract string TableName { get; }

    public void RepositionTable() => mTabel.ShowFromTop();

    /// <summary>Goes back from a page to the list, or from the list to whoever opened it.</summary>
    public void Btn_Close_Clicked()
    {
        if (mDetailView.Shown)
        {
            (mMainView.Shown, mDetailView.Shown) = (true, false);
        }
        else
        {
            OnClose?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        var mCSVData = MyExtensions.LoadCSVToListDictionary(TableName);
        mCSVData.ForEach(row => AddTopic(row["Title"], row.GetValueOrDefault("Detail", "")));
    }

    protected virtual void AddTopic(string title, string detail) => mTabel.AddRow(CellPrefabRef, title, () =>
    {
        (mMainView.Shown, mDetailView.Shown) = (false, true);
        mDetailView.Child<Label>("Label_Title").Text = title;
        ShowDetail(detail);
    });

    protected abstract void ShowDetail(string detail);
}

/// <summary>How to play. A row without a detail is the heading of a section.</summary>
public sealed class HowToPlayViewController : TopicListView
{
    public required Template SectionPrefabRef { get; init; }

    public required Template Label_DetailPrefabRef { get; init; }

    public required Table mTableDetail { get; init; }

    protected override string TableName => "HowToPlay";

    protected override void AddTopic(string title, string detail)
    {
        if (detail.Length == 0)
        {
            mTabel.AddRow(SectionPrefabRef, title);
        }
        else
        {
            base.AddTopic(title, detail);
        }
    }

    protected override void ShowDetail(string detail)
    {
        mTableDetail.Node.DestroyChildren();
        mTableDetail.AddRow(Label_DetailPrefabRef, detail);
        mTableDetail.ShowFromTop();
    }
}

/// <summary>Questions and their answers.</summary>
public sealed class QAViewController : TopicListView
{
    protected override string TableName => "QandA";

    protected override void ShowDetail(string detail) => mDetailView.Child<Label>("Label_Detail").Text = detail;
}

/// <summary>How to reach the makers. Whoever opens it wires its close button.</summary>
public sealed class Popup_Inquiry : PopUpManager
{
    public required Label uilTitle { get; init; }

    public required Label uilMain { get; init; }

    public required Label uilCaution { get; init; }

    public required Label uisBtnMail { get; init; }

    protected override void OnStart()
    {
        var sCSVAry = LoadCSV("Inquiry", skipHeader: true);
        uilTitle.Text = CSVMethod._GetTextData_Row(sCSVAry, "InquiryTitle", 1);

        // "@" breaks the line in a table, so a mail address is written there with a full-width one.
        uilMain.Text = CSVMethod._GetTextData_Row(sCSVAry, "MainText", 1).Replace('＠', '@');
        uilCaution.Text = CSVMethod._GetTextData_Row(sCSVAry, "CautionText", 1);
        uisBtnMail.Text = CSVMethod._GetTextData_Row(sCSVAry, "MainBtn", 1);
        Play_OpenPopupAnimation();
    }
}
