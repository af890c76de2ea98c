using System.Globalization;

namespace Corvale.Game.Story;

/// <summary>What a tap on the shown row does.</summary>
public enum enumTextNextType
{
    None,
    Next,
    Select,
    End,
    StageEnd,
    Teiji,
    AnotherEnd,
    TrueEnd,
    BadEnd,
}

/// <summary>One line of a talk, with all that happens when it is shown. docs/writing.md explains the cells.</summary>
public sealed class TalkRow(int index, string[] cells)
{
    public const int Index_Serif = 0;
    public const int Index_Name = 1;
    public const int Index_Stand = 2;
    public const int Index_Face = 3;
    public const int Index_Event = 4;
    public const int Index_SE = 5;
    public const int Index_BGM = 6;
    public const int Index_Voice = 7;
    public const int Index_Bg = 8;
    public const int Index_FadeTime = 9;
    public const int Index_Illust = 10;
    public const int Index_Question = 11;
    public const int Index_FileQuestion = 12;
    public const int Index_Command = 13;
    public const int Index_NextCommand = 14;
    public const int Index_Damage = 15;
    public const int CellCount = 16;

    /// <summary>In the sound and music cells: stop what is playing.</summary>
    public const string Silence = "no";

    /// <summary>The row's number in its table; the header is row 0.</summary>
    public int Index => index;

    public string Line => cells[Index_Serif];

    public string Speaker => cells[Index_Name];

    public string Portrait => cells[Index_Stand];

    public string Face => cells[Index_Face];

    public string Effect => cells[Index_Event];

    public string Sound => cells[Index_SE];

    public string Music => cells[Index_BGM];

    public string Voice => cells[Index_Voice];

    public string Background => cells[Index_Bg];

    /// <summary>The fade with which the talk leaves this row.</summary>
    public string Fade => cells[Index_FadeTime];

    public string Still => cells[Index_Illust];

    public string Question => cells[Index_Question];

    public string Prompt => cells[Index_FileQuestion];

    public string Tag => cells[Index_Command];

    public string NextTag => cells[Index_NextCommand];

    public string Amount => cells[Index_Damage];

    public bool StartsBlock => Tag is ['S' or 'T', ..];

    /// <summary>The tap picks an item up, whatever the row's <see cref="NextType"/>.</summary>
    public bool GivesItem => Begins(NextTag, "IG");

    /// <summary>The row ends a stage of the main story.</summary>
    public bool LeadsToStage => Begins(NextTag, "CSV") || Begins(NextTag, "Sc");

    /// <summary>Which of the two game-over scenes a <see cref="enumTextNextType.BadEnd"/> row leads to.</summary>
    public string BadEndKind => Begins(NextTag, "GEA") ? "2" : "1";

    public enumTextNextType NextType => this switch
    {
        { Prompt.Length: > 0 } => enumTextNextType.Teiji,
        { Question.Length: > 0 } => enumTextNextType.Select,
        { Tag.Length: 0 } => enumTextNextType.Next,
        { NextTag.Length: 0 } => Begins(Tag, "EN") || Begins(Tag, "SE") ? enumTextNextType.End : enumTextNextType.Next,
        _ when LeadsToStage || Begins(NextTag, "SS") => enumTextNextType.StageEnd,
        _ when GivesItem && Begins(Tag, "SE") => enumTextNextType.End,
        _ when Begins(NextTag, "AE") => enumTextNextType.AnotherEnd,
        _ when Begins(NextTag, "TE") => enumTextNextType.TrueEnd,
        _ when Begins(NextTag, "GE") => enumTextNextType.BadEnd,
        _ => enumTextNextType.Next,
    };

    /// <summary>"2_4" for the next tag "CSV2_4".</summary>
    public static string StageNamedBy(string nextTag) => Begins(nextTag, "CSV") ? nextTag.Replace("CSV", "") : nextTag;

    /// <summary>Speakers are numbered with two digits, of which a table may leave out the first.</summary>
    public static string TwoDigits(string number) => number.Length == 1 ? $"0{number}" : number;

    public static float? ReadAmount(string amount) =>
        float.TryParse(amount, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) ? value : null;

    internal static bool Begins(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);
}
