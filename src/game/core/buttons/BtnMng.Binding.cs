/*
 * Spreads a button's one-line Call over the separate target, method and argument fields of BtnMng
 * once its object is assembled. An empty Call leaves those fields as they were set.
 */
namespace Corvale.Game.Core;

public sealed partial class BtnMng : IAssembled
{
    private const string OwnName = "(name)";

    /// <summary>
    /// Target, method and argument in one, as content writes every call: "/:Close", "../Box:Open(2)",
    /// "@SceneManager:Show('a')". The argument <c>(name)</c> stands for the name of the button's object.
    /// </summary>
    public string Call { get; init; } = "";

    void IAssembled.OnAssembled(Node owner)
    {
        if (Call.Length > 0)
        {
            // The suffix is cut off before parsing, so "/:Close(name)" is parsed as "/:Close" and
            // only DataType records that the name is to be sent.
            var sendsOwnName = Call.EndsWith(OwnName, StringComparison.Ordinal);
            Bind(WrittenCall.Parse(sendsOwnName ? Call[..^OwnName.Length] : Call));
            DataType = sendsOwnName ? EnumBtnDataType.ObjectName : DataType;
        }

        if (BtnTarget == EnumBtnTarget.SelectObject && strFuncName.Length > 0)
        {
            goTarget?.MustReceive(strFuncName, Argument);
        }
    }

    private void Bind(WrittenCall call)
    {
        strFuncName = call.Method;
        BtnTarget = call.Tag is null ? EnumBtnTarget.SelectObject
            : Enum.TryParse($"Tag_{call.Tag}", out EnumBtnTarget tagged) ? tagged
            : throw new FormatException($"a button cannot send to the tag \"{call.Tag}\"");
        goTarget = call.Tag is null ? call.TargetFrom(Node) : null;

        // A call without an argument matches no case and leaves the argument fields alone.
        switch (call.Argument)
        {
            case int whole: Argument_Int = whole; break;
            case float real: Argument_Float = real; break;
            case string text: Argument_String = text; break;
            case bool flag: Argument_Bool = flag; break;
        }
    }
}
