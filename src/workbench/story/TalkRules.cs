/*
 * Holds the rules for talk tables, from the raw text of the file up to how the rows follow one
 * another. WellFormed reads the files directly; most of the others hand EachRow a function from a
 * row to its messages, and EachRow reports them with their place. RowNames and RowLinks supply two
 * of those functions.
 */
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>What docs/writing.md asks of the rows of a talk table.</summary>
internal static class TalkRules
{
    [Rule("talk tables are well formed")]
    public static void WellFormed(Inspection check) => check.Each(Script.Files(check), file =>
    {
        // Line breaks at the end are trimmed so that they do not count as a row; an empty line
        // further up counts as one cell and is reported.
        foreach (var (index, line) in file.ReadText().TrimEnd('\r', '\n').Split('\n').Index())
        {
            if (line.Count(letter => letter == '\t') + 1 is not TalkRow.CellCount and var cells)
            {
                check.Report(new SourceLine(file.Path, index + 1), $"the row has {cells} cells, not {TalkRow.CellCount}");
            }
        }

        // Script.Read throws for a table it cannot read, whereas Script.All, which the row rules
        // use, leaves such tables out.
        if (Script.Read(file).Table.Rows is not [{ Tag.Length: > 0 }, ..])
        {
            check.Report(new SourceLine(file.Path, 2), "the first row needs a tag");
        }
    });

    [Rule("lines fit three rows of the talk window, and answers their bars")]
    public static void TextsFit(Inspection check)
    {
        var window = check.Built("Scenes/Game").AllBelow<SM_Game>().Single().uilFullLabel.Layout.Style;
        var bar = check.Built("Game/QuestionMenu").Child<Label>("Ans1/QuestionText").Layout.Style;
        // A question that cannot be read has no answers to measure here; RowLinks reports it. An
        // "@" in a line stands for a line break, so it adds to the count of rows.
        EachRow(check, (_, row) => (Question.Read(row.Question, row.NextTag)?.Answers ?? [])
            .Where(answer => !Fits(answer.Text, bar, rows: 2))
            .Select(answer => $"the answer \"{answer.Text}\" does not fit its bar")
            .Concat(Fits(row.Line.Replace('@', '\n'), window, rows: 3) ? [] : ["the line takes more than three rows"]));

        static bool Fits(string text, TextStyle style, int rows) =>
            new TextLayout(text, style with { Box = style.Box with { Y = 0 } }).Lines.Count() <= rows;
    }

    [Rule("every portrait has a number of its own")]
    public static void PortraitNumbersDiffer(Inspection check)
    {
        foreach (var shared in check.Built("Scenes/Game").AllBelow<CharacterData>().GroupBy(character => character.Number)
                     .Where(group => group.Count() > 1))
        {
            var names = string.Join(", ", shared.Select(character => $"\"{character.Node.Name}\""));
            check.Report(new SourceLine(check.Content.Get("Game/Cast.xml").Path), $"{names} share the number {shared.Key}");
        }
    }

    [Rule("what a row names exists")]
    public static void NamesExist(Inspection check) => EachRow(check, new RowNames(check).ProblemsOf);

    [Rule("every row leads somewhere")]
    public static void RowsLeadOn(Inspection check) => EachRow(check, new RowLinks(check).ProblemsOf);

    /// <summary>
    /// Each row starts with an empty set of seen rows; one kept from an earlier row would make
    /// unchecked rows pass.
    /// </summary>
    [Rule("\"miss\" and \"clear\" follow an amount")]
    public static void StakesAreSet(Inspection check) => EachRow(check, (script, row) =>
        Settles(row) && !HasStake(script, row, []) ? [$"\"{row.Effect}\" can be reached with no amount at stake"] : []);

    private static bool Settles(TalkRow row) => row.Effect is "miss" or "clear" or "clear2";

    // A row that nothing in the table leads to is started by the script, as the answer to a prompt.
    private static bool HasStake(Script script, TalkRow row, HashSet<TalkRow> seen)
    {
        // Walks backwards from the row through those that can come just before it.
        var before = script.Table.Rows.Where(other => script.RowsAfter(other).Contains(row)).ToList();
        // Every way in must carry a stake. A question must have an amount itself; any other row
        // must not settle one, and must have a stake behind it in turn. So question with amount,
        // plain line, "miss" passes, but "miss", plain line, "miss" fails at the second. A row
        // already seen counts as passed, which ends loops and leaves the verdict to the other ways
        // in.
        return before.Count == 0
            ? script.Table.Rows.Any(other => other is { Prompt.Length: > 0, Amount.Length: > 0 })
            : before.TrueForAll(other => other.Question.Length > 0
                ? other.Amount.Length > 0
                : !Settles(other) && (!seen.Add(other) || HasStake(script, other, seen)));
    }

    private static void EachRow(Inspection check, Func<Script, TalkRow, IEnumerable<string>> problemsOf) =>
        check.Each(Script.All(check), script =>
        {
            foreach (var row in script.Table.Rows)
            {
                foreach (var problem in problemsOf(script, row))
                {
                    check.Report(new SourceLine(script.File.Path, row.Index + 1), problem);
                }
            }
        });
}
