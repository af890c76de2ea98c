/*
 * Finds what is wrong with where a talk row leads and returns it as plain messages;
 * TalkRules.RowsLeadOn runs it over the rows, and EachRow there adds file and line. Each row goes
 * through three separate checks: tags and stages, then the question, then the prompt. Jump targets
 * are sought in the row's own table first, then in the common one, which is looked up once on
 * construction.
 */
using System.Text.RegularExpressions;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>Checks a row's tags, its question and its prompt.</summary>
internal sealed partial class RowLinks(Inspection check)
{
    /// <summary>
    /// Null when the common table is missing or cannot be read; tags are then sought in the row's
    /// own table alone.
    /// </summary>
    private readonly Script? common = Script.All(check).Find(script => script.IsCommon);

    [GeneratedRegex("^(IG|CSV|Sc|SS|AE|TE|GE)")]
    private static partial Regex Reserved { get; }

    [GeneratedRegex(@"^(\{\*?[1-4]\})?$")]
    private static partial Regex StarParameter { get; }

    public IEnumerable<string> ProblemsOf(Script script, TalkRow row) =>
        [.. TagProblems(script, row), .. QuestionProblems(row), .. PromptProblems(script, row)];

    private IEnumerable<string> TagProblems(Script script, TalkRow row)
    {
        if (Reserved.IsMatch(row.Tag))
        {
            yield return $"no jump can reach \"{row.Tag}\": a next tag that begins so has a meaning of its own";
        }

        // Index counts from 1, so in a table of 10 rows the last has Index 10 and no row after it.
        if (Script.RunsOn(row) && row.Index == script.Table.Rows.Count)
        {
            yield return "the talk runs past the end of the table";
        }

        foreach (var tag in Script.JumpsOf(row).Where(tag => (script.Find(tag) ?? common?.Find(tag)) is null))
        {
            yield return Reserved.IsMatch(tag)
                ? $"\"{tag}\" only works as the one next tag of a tagged row"
                : $"no row is tagged \"{tag}\"";
        }

        // Equal means wrong here: a side story that leads to a stage, or a main stage that ends
        // without leading to one.
        if (row.NextType == enumTextNextType.StageEnd && row.LeadsToStage == StageScripts.IsSideStory(script.Stage))
        {
            yield return "a stage ends with \"CSV\" and the next stage, and a side story with \"SS\"";
        }

        // "0_0" has to be let through by name, since there is no chapter 0 and StoryMap.Read gives
        // null for it.
        if (row.LeadsToStage && TalkRow.StageNamedBy(row.NextTag) is var next and not StoryMap.BackToTitle
            && StoryMap.Read(next) is null)
        {
            yield return $"there is no stage \"{next}\"";
        }
    }

    private static IEnumerable<string> QuestionProblems(TalkRow row)
    {
        if (row.Question.Length == 0)
        {
            yield break;
        }

        // The checks form a chain, so a row gets at most one of these messages.
        if (Question.Read(row.Question, row.NextTag) is not { } question)
        {
            yield return "a question needs a count from 1 to 4, and as many answers and next tags, joined by \"-\"";
        }
        else if (question.Answers.Any(answer => answer.Text.Length == 0 || !StarParameter.IsMatch(answer.Parameter)))
        {
            yield return "an answer needs a text, and may end in a star from {1} to {4} or {*1} to {*4}";
        }
        else if (question.CompletionTag.Length > 0 && row.Tag.Length == 0)
        {
            yield return "a question with a completion tag needs a row tag for its answers to return to";
        }
    }

    private static IEnumerable<string> PromptProblems(Script script, TalkRow row)
    {
        if (row.Prompt is not ("" or ['i' or 'p', _, _, ..]))
        {
            yield return "a prompt begins with \"i_\" for an item or \"p_\" for a person";
        }

        // The row is itself in the table, so First finds a match; the first row with a prompt
        // passes and later ones are reported.
        if (row.Prompt.Length > 0 && script.Table.Rows.First(other => other.Prompt == row.Prompt) is var first && first != row)
        {
            yield return $"prompts are numbered by their text, and line {first.Index + 1} has the same; jump back to it";
        }
    }
}
