using Corvale.Game.Core;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>A talk table as the content check sees it.</summary>
internal sealed record Script(ContentFile File, TalkTable Table)
{
    public const string Folder = "Csv/JP/";

    /// <summary>"2_4", "SS3" or "TalkCommon".</summary>
    public string Stage => Path.GetFileNameWithoutExtension(File.Name);

    public bool IsCommon => Stage == TalkTable.CommonName;

    public static IEnumerable<ContentFile> Files(Inspection check) =>
        new[] { "MainStory/", "SubStory/", $"{TalkTable.CommonName}." }.SelectMany(name => check.Files(".csv", Folder + name));

    public static Script Read(ContentFile file) => new(file, new TalkTable(file.Path, CSVMethod.CSVLoad(file, skipHeader: true)));

    /// <summary>The tables that can be read. One rule reports the others.</summary>
    public static List<Script> All(Inspection check) =>
        check.Content.Remember("", () => Files(check).SelectMany(IfReadable).ToList());

    /// <summary>The tags to which the tap on a row can jump.</summary>
    public static IEnumerable<string> JumpsOf(TalkRow row) => row switch
    {
        { GivesItem: true } => [],
        { NextType: enumTextNextType.Next, NextTag.Length: > 0 } => [row.NextTag],
        { NextType: enumTextNextType.Select } when Question.Read(row.Question, row.NextTag) is { } question =>
            question.Answers.Select(answer => answer.NextTag).Append(question.CompletionTag).Where(tag => tag.Length > 0),
        _ => [],
    };

    public static bool RunsOn(TalkRow row) => row is { NextType: enumTextNextType.Next, NextTag.Length: 0 };

    public TalkRow? Find(string tag) =>
        TalkTable.Candidates(tag, "").Find(Table.Keys.ContainsKey) is { } key ? Table[Table.Keys[key]] : null;

    /// <summary>The rows of this table that can be shown next.</summary>
    public IEnumerable<TalkRow> RowsAfter(TalkRow row) =>
        RunsOn(row) ? Table.Rows.Skip(row.Index).Take(1) : JumpsOf(row).Select(Find).OfType<TalkRow>();

    private static Script[] IfReadable(ContentFile file)
    {
        try
        {
            return [Read(file)];
        }
        catch (ContentException)
        {
            return [];
        }
    }
}
