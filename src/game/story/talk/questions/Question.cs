namespace Corvale.Game.Story;

/// <param name="Parameter">An end-flag star that the answer wins, as "{2}", or loses, as "{*2}"; or empty.</param>
public sealed record Answer(string Text, string Parameter, string NextTag);

/// <summary>What a question row asks: "2SA5-はい-いいえ{*1}" with the next tags "SA3-SA4".</summary>
/// <param name="CompletionTag">Where the talk goes, in place of asking again, once every answer has been tried; or empty.</param>
public sealed record Question(IReadOnlyList<Answer> Answers, string CompletionTag)
{
    public const int MostAnswers = 4;

    /// <summary>Null unless the count, the answers and the next tags agree.</summary>
    public static Question? Read(string spec, string nextTags)
    {
        var (parts, tags) = (spec.Split('-'), nextTags.Split('-'));
        return parts[0] is [>= '1' and <= '4' and var count, .. var completion]
            && parts.Length - 1 == count - '0' && tags.Length == count - '0'
            ? new Question([.. parts[1..].Zip(tags, ReadAnswer)], completion)
            : null;
    }

    private static Answer ReadAnswer(string text, string nextTag) =>
        text.IndexOf('{') is >= 0 and var brace
            ? new Answer(text[..brace], text[brace..], nextTag)
            : new Answer(text, "", nextTag);
}
