namespace Corvale.Game.Menus;

/// <summary>Fills the table of a scrolling list.</summary>
internal static class ListRows
{
    /// <summary>Adds a copy of a template that has a child "Label".</summary>
    public static void AddRow(this Table table, Template template, string text, Action? clicked = null)
    {
        var row = template.Spawn(table.Node);
        row.Child<Label>("Label").Text = text;
        if (clicked is not null)
        {
            row.Get<TapArea>().Clicked += clicked;
        }
    }

    /// <summary>Stacks the rows, and scrolls to the first.</summary>
    public static void ShowFromTop(this Table table)
    {
        table.Arrange();
        table.Node.Nearest<ScrollView>()?.ScrollToStart();
    }
}
