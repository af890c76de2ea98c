/*
 * Checks each row of the stage answer tables for its shape, its stage, stray commas and the width
 * of its pictures, and reports the first problem found in a row.
 */
using Corvale.Game.Core;
using Corvale.Game.Menus;

namespace Corvale.Workbench;

public static class AnswerRules
{
    private const float PageWidth = 480;

    [Rule("stage answers are whole")]
    public static void AnswersAreWhole(Inspection check) => check.Each(check.Files(".csv", "Csv/JP/StageAnswer."), file =>
    {
        foreach (var (index, line) in file.ReadText().Split('\n').Index().Skip(1).Where(row => row.Item.Length > 0))
        {
            if (ProblemOf(line, check.Content) is { } problem)
            {
                check.Report(new SourceLine(file.Path, index + 1), problem);
            }
        }
    });

    private static string? ProblemOf(string line, ContentLibrary content)
    {
        // Accepts three or four cells: the slice after the text may hold one more at most. Title
        // and text must not be empty.
        if (line.Split('\t') is not [var stage, { Length: > 0 }, { Length: > 0 } detail, .. { Length: <= 1 }])
        {
            return "an answer is a stage, a title, a text and perhaps an item";
        }

        var pictures = PopUp_Answers.PictureMark.Matches(detail).Select(mark => $"Answers/{mark.Groups[1].Value}");
        return !StageDataManager.IsStage(stage) ? $"there is no stage \"{stage}\""
            : line.Contains(',') ? "a comma would end the cell"
            : pictures.FirstOrDefault(name => content.Picture(name).Size.X > PageWidth) is { } wide ? $"{wide} is too wide"
            : null;
    }
}
