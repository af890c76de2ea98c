namespace Corvale.Engine;

/// <summary>Where Japanese text may be broken into lines.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "。、，．,.・：；:;？！?!‼⁉」』）］｝〕〉》】”’)]}ー〜～…‥々ゝゞヽヾ゛゜％% 　"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ";

    private const string NeverLast = "「『（［｛〔〈《【“‘([{￥＃";

    /// <summary>Marks that are written twice to make one long one.</summary>
    private const string Doubled = "―—─";

    private const string Numerals = "0123456789０１２３４５６７８９〇零一二三四五六七八九十百千万億兆";

    /// <summary>Counters and units, which a number is never torn from: 七回, ３枚, 15分.</summary>
    private const string Counters = "回枚個人本匹秒分時日年円％%度番歳才階冊杯台羽頭件着足通月週倍割号点巻話章部軒組粒発滴束缶箱袋皿周段列行桁字頁問席室面名位曲合つヶケ箇";

    public static bool Allowed(int before, int after) =>
        !Holds(NeverFirst, after)
        && !Holds(NeverLast, before)
        && !(before == after && Holds(Doubled, after))
        && !(IsInWord(before) && IsInWord(after))
        && !(Holds(Numerals, before) && Holds(Counters, after))
        && !(before == '第' && Holds(Numerals, after));

    private static bool Holds(string set, int character) => character <= char.MaxValue && set.Contains((char)character);

    private static bool IsInWord(int character) => character is (> ' ' and <= '~') or (>= '０' and <= '９');
}
