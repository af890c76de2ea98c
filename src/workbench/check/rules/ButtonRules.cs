/*
 * Checks that the method a button names can be received with the button's argument. KnownTarget
 * looks for the receiving node within the template, and the rule then asks Messages about that
 * node's behaviours, or about all the game's behaviours when no node is known.
 */
using Corvale.Game;
using Corvale.Game.Core;

namespace Corvale.Workbench;

internal static class ButtonRules
{
    /// <summary>A target in the button's own template must take the message; of any other, some class of the game must.</summary>
    [Rule("buttons reach a method that takes their argument")]
    public static void ButtonsReachAMethod(Inspection check)
    {
        var everyBehaviour = CorvaleGame.Options.Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Behaviour))).ToList();

        check.Each(check.Templates, template =>
        {
            foreach (var button in template.Root.AllBelow<BtnMng>().Where(button => button.strFuncName.Length > 0))
            {
                var argument = button.Argument?.GetType();
                // Only a missing node falls back to every behaviour. A node that is found but
                // carries no behaviours gives an empty list, and the button is reported.
                var receivers = KnownTarget(button, template)?.Behaviours.Select(it => it.GetType()) ?? everyBehaviour;
                if (!receivers.Any(type => Messages.Receives(type, button.strFuncName, argument)))
                {
                    var call = $"{button.strFuncName}({argument?.Name})";
                    check.Report(template.Where, $"nothing receives {call} from \"{button.Node.Path}\"");
                }
            }
        });
    }

    /// <summary>
    /// Null means that the receiver can't be told from the template, which includes a path or tag
    /// that matches nothing in it. The game scene's case must stand before the search by tag, or it
    /// would never be reached.
    /// </summary>
    private static Node? KnownTarget(BtnMng button, BuiltTemplate template) => button.BtnTarget switch
    {
        EnumBtnTarget.SelectObject => button.goTarget,
        EnumBtnTarget.ThisObject => button.Node,
        EnumBtnTarget.Parrent => button.Node.Parent,
        EnumBtnTarget.FindObject => template.Root.FindChild(button.stFindPath),

        // The stage's script joins the game scene's manager in play.
        _ when template.Name == SceneLoader.Folder + SceneLoadManager.SceneName_Game => null,
        var kind => template.Root.SelfAndDescendants().FirstOrDefault(node => node.Tag == BtnData.GetCustomWithTag(kind)),
    };
}
