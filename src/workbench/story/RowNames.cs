/*
 * Checks the cells of a talk row that name something against the first columns of shared tables,
 * the portraits in the built game scene, and the sound and picture files. The tables and portraits
 * are gathered on construction, so one instance should serve all rows, as in TalkRules.NamesExist.
 * ProblemsOf pairs each cell with its own test and returns a message for each filled cell that
 * fails.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Corvale.Game.Story;

namespace Corvale.Workbench;

/// <summary>Checks that the people, sounds, places, pictures and effects of a row exist.</summary>
internal sealed partial class RowNames(Inspection check)
{
    private readonly HashSet<string> speakers = check.KeysOf("CharaData");
    private readonly HashSet<string> backgrounds = check.KeysOf("BackgroundData");
    // Two portraits with one number are reported by a rule of their own; the first is taken here.
    private readonly IReadOnlyDictionary<int, CharacterData> cast = check.Built("Scenes/Game").AllBelow<CharacterData>()
        .DistinctBy(character => character.Number).ToDictionary(character => character.Number);

    // The gallery finds its stills by substring, and "op" is one of them.
    [GeneratedRegex(@"^(?!.*op)(s_|m[lr]_|bg_)\w*still\d\d(?!\d)\w*$")]
    private static partial Regex StillName { get; }

    /// <summary>
    /// Only the prefix goes: "IGBG_key" and "IG_key" both leave "key", the name under which HasItem
    /// looks for the picture.
    /// </summary>
    [GeneratedRegex("^IG(BG|ZMBG)?_")]
    private static partial Regex ItemPrefix { get; }

    /// <summary>
    /// An empty cell names nothing and is skipped, which is also how a row that gives no item
    /// avoids the item test. Faces count from 1, so a portrait with 5 faces allows 1 to 5. The
    /// script is not needed here, but EachRow expects a method that takes it.
    /// </summary>
    public IEnumerable<string> ProblemsOf(Script script, TalkRow row)
    {
        (string Kind, string Name, Func<string, bool> Exists)[] cells =
        [
            ("speaker", row.Speaker, number => speakers.Contains(TalkRow.TwoDigits(number))),
            ("portrait", row.Portrait, number => FacesOf(number) > 0),
            ("face", row.Face, face => Number(face) is > 0 and var number && number <= FacesOf(row.Portrait)),
            ("effect word", row.Effect, StageBase.IsEffectWord),
            ("sound", row.Sound, name => name is TalkRow.Silence or "select" || HasSound($"Audio/{name}")),
            ("music", row.Music, name => name is TalkRow.Silence || HasSound($"Audio/{name}")),
            ("voice", row.Voice, name => HasSound($"Voice/{name}")),
            ("background", row.Background, backgrounds.Contains),
            ("fade", row.Fade, fade => fade == FadeSpec.WakingUp || FadeSpec.Read(fade) is not null),
            ("still", row.Still, HasStill),
            ("amount", row.Amount, amount => TalkRow.ReadAmount(amount) is > 0 and <= 1),
            ("item", row.GivesItem ? ItemPrefix.Replace(row.NextTag, "") : "", HasItem),
        ];
        return cells.Where(cell => cell.Name.Length > 0 && !cell.Exists(cell.Name))
            .Select(cell => $"there is no {cell.Kind} \"{cell.Name}\"");
    }

    private static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// An unknown portrait has 0 faces, so it fails its own test and that of any face beside it.
    /// </summary>
    private int FacesOf(string portrait) => cast.GetValueOrDefault(Number(portrait))?.stFileName_BodyFace.Length ?? 0;

    private bool HasSound(string name) => check.Content.Find($"{name}.ogg") is not null;

    private bool HasItem(string name) => check.Content.HasPicture($"ZmItem/{name}");

    /// <summary>
    /// A name with "still" in it needs both the strict pattern and a picture: "s_still01" fits the
    /// pattern, "s_still001" has a digit too many. Other names must begin with "s_" or "bg_", and
    /// their picture is sought among the items.
    /// </summary>
    private bool HasStill(string name) => name.Contains("still")
        ? StillName.IsMatch(name) && check.Content.HasPicture($"Still/{StillManager.makeTextureStill(name)}")
        : name is ['s', '_', ..] or ['b', 'g', '_', ..] && HasItem(StillManager.makeTextureStill(name));
}
