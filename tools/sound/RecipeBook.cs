/*
 * Splits each line of a recipe file into words and sorts it by its shape: empty, a preset, a layer
 * or a new sound. A layer joins the last sound begun, so the order of lines matters. Whether the
 * keys and numbers make sense shows only when the recipe is rendered.
 */
namespace Corvale.Sound;

/// <summary>Reads a file of recipes: a name at the margin, its layers indented below, and <c>let</c> for shared layers.</summary>
internal static class RecipeBook
{
    public static List<Recipe> Read(string path)
    {
        List<Recipe> recipes = [];
        Dictionary<string, string[]> presets = [];
        foreach (var (index, line) in File.ReadLines(path).Index())
        {
            var place = new Place(path, index + 1);
            switch (line.Split('#')[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            {
                case []:
                    break;
                case ["let", var name, .. { Length: > 0 } layer]:
                    presets[name] = layer;
                    break;
                case [var kind, .. var words] when char.IsWhiteSpace(line[0]):
                    Recipe recipe = recipes.LastOrDefault() ?? throw place.Fault("a layer needs a sound's name above it");
                    // With "let hum voice hz=200" above, the layer "hum hz=300" becomes a voice
                    // with both words, of which the later holds. A preset serves only the layers
                    // below it.
                    string[] start = presets.GetValueOrDefault(kind, [kind]);
                    recipe.Layers.Add((start[0], new Settings(place, [.. start[1..], .. words])));
                    break;
                case [var name, .. var words] when name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_'):
                    recipes.Add(new Recipe(name, new Settings(place, words)));
                    break;
                default:
                    throw place.Fault("a sound's name is made of letters, digits and _");
            }
        }
        return recipes;
    }
}
