/*
 * Checks that templates can be built and that calls addressed to a tag name an existing method.
 * The first rule passes on what TemplateSurvey found while building; the second reads the raw XML,
 * since a tag's carrier is not known there.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Corvale.Game;

namespace Corvale.Workbench;

internal static partial class TemplateRules
{
    [GeneratedRegex(@"(?:^|;)\s*@[^:;]+:(?<method>\w+)")]
    private static partial Regex CallByTag { get; }

    /// <summary>Building resolves every behaviour, value, reference, picture and call that a template names.</summary>
    [Rule("templates and scenes build")]
    public static void TemplatesBuild(Inspection check)
    {
        // The survey has already caught these, so they are thrown again as ContentException, whose
        // message Each records without putting a subject before it.
        check.Each(TemplateSurvey.Of(check.Content).Problems, problem => throw new ContentException(problem));
        check.Each(CorvaleGame.Options.SceneOrder, scene => check.Content.Template(SceneLoader.Folder + scene));
    }

    /// <summary>Who carries a tag is only known in play, but some behaviour must have the method.</summary>
    [Rule("calls by tag name a method")]
    public static void CallsByTagExist(Inspection check)
    {
        // Non-public methods count as well. Names alone are compared, so neither arguments nor the
        // tag are checked.
        var methods = CorvaleGame.Options.Assemblies.Append(typeof(Behaviour).Assembly)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Behaviour)))
            .SelectMany(type => type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(method => method.Name).ToHashSet();

        check.Each(check.Files(".xml"), file =>
        {
            foreach (var attribute in file.ReadXml().DescendantsAndSelf().Attributes())
            {
                var called = CallByTag.Matches(attribute.Value).Select(call => call.Groups["method"].Value);
                foreach (var method in called.Except(methods))
                {
                    check.Report(file.LineOf(attribute), $"no behaviour has a method {method}");
                }
            }
        });
    }
}
