/*
 * Compares the talk tables with the stage classes, the shared tables and the map of the story. One
 * rule looks at each stage alone, for its class, its answer to evidence and its table rows; the
 * other gathers the stages that rows lead to and reports those left out. KeysOf and Built are
 * extensions that other rules use too, to read a table's keys and to get a built template.
 */
using System.Reflection;
using Corvale.Game.Core;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>What a stage needs besides its talk table.</summary>
internal static class StageRules
{
    private static readonly string[] TablesOfEveryStage = ["StageNameList", "ItemHave", "CharaExplain"];
    /// <summary>
    /// Matched by name through reflection, so renaming these methods in the stage classes means
    /// changing them here too.
    /// </summary>
    private static readonly string[] EvidenceHooks = ["vir_setTeijiItem", "vir_setTeijiOpt"];

    [Rule("every stage has its script and its rows in the shared tables")]
    public static void StagesAreWhole(Inspection check) => check.Each(StagesIn(check), script =>
    {
        var where = new SourceLine(script.File.Path);
        var className = StageScripts.ClassNameOf(script.Stage);
        if (StageScripts.Find(className) is not { } type)
        {
            check.Report(where, $"there is no stage script {className}");
        }
        else if (script.Table.Rows.Any(row => row.Prompt.Length > 0) && !AnswersEvidence(type))
        {
            check.Report(where, $"the table asks for evidence, and {className} does not answer");
        }

        // Only stages of the main story must have these rows; StoryMap.Read gives null for a side
        // story such as "SS3".
        var tables = StoryMap.Read(script.Stage) is null ? [] : TablesOfEveryStage;
        foreach (var table in tables.Where(table => !check.KeysOf(table).Contains(script.Stage)))
        {
            check.Report(where, $"{table} has no row for {script.Stage}");
        }
    });

    /// <summary>A chapter is held to it once all its tables are there.</summary>
    [Rule("something leads to every stage")]
    public static void StagesAreReached(Inspection check)
    {
        // The common table stays in, as its rows may lead to stages too; it is never reported
        // itself, since StoryMap.Read gives null for its name.
        var scripts = Script.All(check).ToDictionary(script => script.Stage);
        var reached = StoryMap.ReachedWithoutATable.Concat(scripts.Values.SelectMany(StagesAfter)).ToHashSet();
        foreach (var script in scripts.Values.Where(script => !reached.Contains(script.Stage)))
        {
            // A chapter's stage 0 is judged by the tables of the chapter before: "3_0" waits for
            // 2_0 to 2_22, while "3_4" waits for those of chapter 3. Until they are all there, the
            // missing link may be in a table still to come.
            if (StoryMap.Read(script.Stage) is var (chapter, number)
                && StoryMap.StagesOf(number == 0 ? chapter - 1 : chapter).All(scripts.ContainsKey))
            {
                check.Report(new SourceLine(script.File.Path), "nothing leads to this stage");
            }
        }
    }

    /// <summary>The cells of a table's first column.</summary>
    public static HashSet<string> KeysOf(this Inspection check, string table) => check.Content.Remember(table, () =>
    {
        var grid = CSVMethod.CSVLoad(check.Content.Get($"{Script.Folder}{table}.csv"), skipHeader: true);
        // Row 0 is passed over: a grid of 5 rows gives the keys of rows 1 to 4, and a grid of one
        // row gives none.
        return Enumerable.Range(1, grid.GetLength(0) - 1).Select(row => grid[row, 0]).ToHashSet();
    });

    public static Node Built(this Inspection check, string template) =>
        check.Templates.FirstOrDefault(built => built.Name == template)?.Root
        ?? throw new ContentException($"{template} does not build");

    private static IEnumerable<Script> StagesIn(Inspection check) => Script.All(check).Where(script => !script.IsCommon);

    /// <summary>
    /// A "miss" row leads to the stage that chkGameOverCSV names. A stage that leads to itself does
    /// not count, or it would pass as reached with no other way in.
    /// </summary>
    private static IEnumerable<string> StagesAfter(Script script) => script.Table.Rows
        .Select(row => row.LeadsToStage ? TalkRow.StageNamedBy(row.NextTag)
            : row.Effect == "miss" ? StageBase.chkGameOverCSV(script.Stage) : "")
        .Where(stage => stage != script.Stage);

    /// <summary>
    /// GetMethods also returns inherited methods, so the hooks of StageBase itself are ruled out by
    /// their declaring type; an override in a class between the two still counts.
    /// </summary>
    private static bool AnswersEvidence(Type script) =>
        script.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(method => EvidenceHooks.Contains(method.Name) && method.DeclaringType != typeof(StageBase));
}
