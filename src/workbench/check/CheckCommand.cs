/*
 * Runs every content rule in this assembly and turns the result into an exit status. Rules are
 * found by reflection, so a public static method with a Rule attribute is enough, even in an
 * internal class.
 */
using System.CommandLine;
using System.Reflection;

namespace Corvale.Workbench;

public static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Check all content against the code.");
        command.SetAction(_ => Run(GameContent.Installed.Library, Console.Out));
        return command;
    }

    /// <returns>The program's exit status.</returns>
    public static int Run(ContentLibrary content, TextWriter output)
    {
        // A method whose signature does not fit Action<Inspection> throws in CreateDelegate,
        // outside Each, and so ends the whole check.
        var rules =
            from type in typeof(CheckCommand).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
            from rule in method.GetCustomAttributes<RuleAttribute>()
            orderby rule.Claim
            select (rule.Claim, Apply: method.CreateDelegate<Action<Inspection>>());

        var tally = new Tally(output);
        foreach (var (claim, apply) in rules)
        {
            var inspection = new Inspection(content);
            // Wrapping the single call in Each turns an exception from the rule itself into a
            // problem under its claim.
            inspection.Each([claim], _ => apply(inspection));
            tally.Add(claim, inspection.Problems);
        }

        return tally.Finish();
    }
}
