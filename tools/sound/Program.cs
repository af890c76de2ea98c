/*
 * Renders the scores and recipes found under the content folder. All of them are read first, and
 * reading faults, duplicate names and unknown names are reported together; any of these ends the
 * run with 1 before a sound is rendered. Otherwise the due sources are rendered in parallel, and a
 * content fault in one does not stop the others.
 */
using Corvale.Sound;

// Arguments: the content folder, then the sounds to render whether or not they changed.
string content = Path.GetRelativePath(".", args[0]);
string[] names = args[1..];
int rendered = 0, failed = 0;

List<Source> sources = [];
foreach (string path in Directory.EnumerateFiles(content, "*.abc", SearchOption.AllDirectories))
    Attempt(() => sources.Add(new Score(path)));
foreach (string path in Directory.EnumerateFiles(content, "*.recipes", SearchOption.AllDirectories))
    Attempt(() => sources.AddRange(RecipeBook.Read(path)));

foreach (var twins in sources.GroupBy(source => source.Name).Where(group => group.Count() > 1))
    Fail($"{twins.Last().Place}: \"{twins.Key}\" is already made at {twins.First().Place}");
foreach (string name in names.Except(sources.Select(source => source.Name)))
    Fail($"No score or recipe is named \"{name}\".");
if (failed > 0)
    return 1;

// With names given, only those are rendered; without, those whose IsRendered is false.
var due = sources.Where(source => names.Length > 0 ? names.Contains(source.Name) : !source.IsRendered);
Parallel.ForEach(due, new ParallelOptions { MaxDegreeOfParallelism = 4 }, source => Attempt(() =>
{
    Clip clip = source.Render();
    Studio.Encode(clip, source.OggPath, source.Stamp);
    Console.WriteLine($"{source.Name,-20} {clip}");
    Interlocked.Increment(ref rendered);
}));
Console.WriteLine($"{rendered} rendered, {failed} failed");
return failed > 0 ? 1 : 0;

// Only InvalidDataException counts as a fault in the content; any other exception ends the
// program.
void Attempt(Action action)
{
    try
    {
        action();
    }
    catch (InvalidDataException fault)
    {
        Fail(fault.Message);
    }
}

// Parallel renders come here too, so the count has to be raised atomically.
void Fail(string message)
{
    Console.Error.WriteLine(message);
    Interlocked.Increment(ref failed);
}
