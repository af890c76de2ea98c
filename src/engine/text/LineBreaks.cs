namespace Corvale.Engine;

/// <summary>Where Japanese text may be broken into lines.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "。、，．,.・：；:;？！?!‼⁉」』）］｝〕〉》】”’)]}ー〜～…‥々ゝゞヽヾ゛゜％% 　"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ";

    private const string NeverLast = "「『（［｛〔〈《【“‘([{￥＃";

    /// <summary>Marks that are written twice to make one long one.</summary>
    private const string Doubled = "―—─";

    public static bool Allowed(int before, int after) =>
        !Holds(NeverFirst, after)
        && !Holds(NeverLast, before)
        && !(before == after && Holds(Doubled, after))
        && !(IsInWord(before) && IsInWord(after));

    private static bool Holds(string set, int character) => character <= char.MaxValue && set.Contains((char)character);

    private static bool IsInWord(int character) => character is (> ' ' and <= '~') or (>= '０' and <= '９');
}
