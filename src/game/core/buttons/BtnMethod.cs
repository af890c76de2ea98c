/*
 * Fills in a button's BtnMng in two independent halves. SetBtnTarget chooses the receiver through
 * Aim, while SetBtnFunction stores the method name and the wait through Bind and then one argument
 * of the matching type. Neither half writes the other's fields directly, and both expect the node
 * to carry a BtnMng already.
 */
namespace Corvale.Game.Core;

/// <summary>Sets up the <see cref="BtnMng"/> of a button from code. A delay of 0 delivers at once.</summary>
public static class BtnMethod
{
    public static void SetBtnTarget(Node button, EnumBtnTarget kind) => Aim(button, kind, target: null, path: "");

    public static void SetBtnTarget(Node button, EnumBtnTarget kind, Node target) => Aim(button, kind, target, path: "");

    public static void SetBtnTarget(Node button, EnumBtnTarget kind, string path) => Aim(button, kind, target: null, path);

    public static void SetBtnFunction(Node button, string method, int argument, float delay = 0) =>
        Bind(button, method, delay).Argument_Int = argument;

    public static void SetBtnFunction(Node button, string method, float argument, float delay = 0) =>
        Bind(button, method, delay).Argument_Float = argument;

    public static void SetBtnFunction(Node button, string method, string argument, float delay = 0) =>
        Bind(button, method, delay).Argument_String = argument;

    public static void SetBtnFunction(Node button, string method, bool argument, float delay = 0) =>
        Bind(button, method, delay).Argument_Bool = argument;

    public static void SetBtnFunction(Node button, string method, string[] argument, float delay = 0) =>
        Bind(button, method, delay).Argument_strArr = argument;

    private static void Aim(Node button, EnumBtnTarget kind, Node? target, string path)
    {
        var sender = button.Get<BtnMng>();
        sender.BtnTarget = kind;
        // Keeps only what the kind uses and empties the rest, so no earlier aim lingers:
        // FindObject with the path "Box" leaves goTarget null and stFindPath "Box".
        sender.goTarget = kind == EnumBtnTarget.SelectObject ? target : null;
        sender.stFindPath = kind == EnumBtnTarget.FindObject ? path : "";
    }

    private static BtnMng Bind(Node button, string method, float delay)
    {
        var sender = button.Get<BtnMng>();
        sender.strFuncName = method;
        SetBtnWait(sender, delay);
        return sender;
    }

    /// <summary>
    /// A delay of 0.5 gives (true, 0.5), while 0 or -1 gives (false, 0), which also cancels a wait
    /// set earlier.
    /// </summary>
    private static void SetBtnWait(BtnMng sender, float delay) =>
        (sender.bWait, sender.fWaitSecond) = (delay > 0, Math.Max(delay, 0));
}
