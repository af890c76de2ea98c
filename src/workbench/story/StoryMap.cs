using System.Globalization;
using Corvale.Game.Core;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>Which stages there are, and what has been played before each.</summary>
internal static class StoryMap
{
    /// <summary>The stage whose script only returns to the title.</summary>
    public const string BackToTitle = "0_0";

    // For chapters 1 to 8. The stages after a chapter's last are its bad ends and detours.
    private static readonly (int Stages, int Last)[] Chapters =
        [(6, 5), (23, 19), (21, 18), (44, 42), (39, 37), (23, 17), (32, 31), (25, 24)];

    /// <summary>The first stage, and the routes between which the scripts of 5_24 and 8_10 choose.</summary>
    public static IReadOnlyList<string> ReachedWithoutATable { get; } = ["1_0", "5_25", "5_26", "8_11", "8_14", "8_15", "8_18"];

    /// <summary>Null unless the text names a stage of the main story.</summary>
    public static (int Chapter, int Number)? Read(string stage) =>
        stage.Split('_') is [var first, var second]
        && int.TryParse(first, CultureInfo.InvariantCulture, out var chapter)
        && int.TryParse(second, CultureInfo.InvariantCulture, out var number)
        && StagesOf(chapter).Contains(stage)
            ? (chapter, number)
            : null;

    public static IEnumerable<string> StagesOf(int chapter) =>
        Enumerable.Range(0, Chapters.ElementAtOrDefault(chapter - 1).Stages).Select(number => $"{chapter}_{number}");

    public static void SaveProgressUpTo(string stage, SettingsStore save)
    {
        if (StageScripts.IsSideStory(stage))
        {
            Keep(PPKey.TutorialEnd_Stage1, new(1));
            return;
        }

        var (chapter, number) = Read(stage) ?? throw new PlayException($"there is no stage \"{stage}\"");
        foreach (var (index, (stages, last)) in Chapters[..chapter].Index())
        {
            var progress = index + 1 < chapter ? new string('2', last + 1) : new string('2', number) + '1';
            Keep(PPKey.Stage_Comp(index + 1), new(progress.PadRight(stages, '0')));
        }

        Keep(PPKey.Stage_OpenChapter, new(new string('1', chapter).PadRight(Chapters.Length, '0')));
        Keep(PPKey.TutorialEnd_Stage1, new(chapter > 1 ? 1 : 0));

        void Keep(string key, Setting value) => save.Set(key, save.Find(key) ?? value);
    }
}
