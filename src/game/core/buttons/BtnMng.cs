namespace Corvale.Game.Core;

/// <summary>
/// A button that sends a message by name to every behaviour of a target object. It gives its object a tap area.
/// </summary>
public sealed partial class BtnMng : Behaviour, IClickHandler, IPressHandler
{
    private int Int_Argument;
    private float Float_Argument;
    private string String_Argument = "";
    private bool Bool_Argument;
    private string[] strArr_Argument = [];

    /// <summary>A delivery is under way, so further taps on this button are ignored.</summary>
    private bool bBtnActCommonFlg;

    public EnumBtnType BtnType { get; set; }

    /// <summary>Delivers after <see cref="fWaitSecond"/>, and not at all if the button is hidden meanwhile.</summary>
    public bool bWait { get; set; }

    public float fWaitSecond { get; set; } = 0.5f;

    public EnumBtnTarget BtnTarget { get; set; }

    public string stFindPath { get; set; } = "";

    /// <summary>The target of <see cref="EnumBtnTarget.SelectObject"/>. The other kinds look theirs up at each tap.</summary>
    public Node? goTarget { get; set; }

    public string strFuncName { get; set; } = "";

    /// <summary>Which argument is sent. Setting an argument selects it.</summary>
    public EnumBtnDataType DataType { get; set; }

    public int Argument_Int { get => Int_Argument; set => (Int_Argument, DataType) = (value, EnumBtnDataType.Int); }

    public float Argument_Float { get => Float_Argument; set => (Float_Argument, DataType) = (value, EnumBtnDataType.Float); }

    public string Argument_String
    {
        get => String_Argument;
        set => (String_Argument, DataType) = (value, EnumBtnDataType.String);
    }

    public bool Argument_Bool { get => Bool_Argument; set => (Bool_Argument, DataType) = (value, EnumBtnDataType.Bool); }

    public string[] Argument_strArr
    {
        get => strArr_Argument;
        set => (strArr_Argument, DataType) = (value, EnumBtnDataType.Array);
    }

    /// <summary>What the message carries.</summary>
    public object? Argument => DataType switch
    {
        EnumBtnDataType.Int => Int_Argument,
        EnumBtnDataType.Float => Float_Argument,
        EnumBtnDataType.String => String_Argument,
        EnumBtnDataType.Bool => Bool_Argument,
        EnumBtnDataType.Array => strArr_Argument,
        EnumBtnDataType.ObjectName => Node.Name,
        _ => null,
    };

    /// <summary>Clears every argument but the one of the given kind.</summary>
    public void ResetAllArgumentData(EnumBtnDataType kept)
    {
        Int_Argument = kept == EnumBtnDataType.Int ? Int_Argument : 0;
        Float_Argument = kept == EnumBtnDataType.Float ? Float_Argument : 0;
        String_Argument = kept == EnumBtnDataType.String ? String_Argument : "";
        Bool_Argument = kept == EnumBtnDataType.Bool && Bool_Argument;
        strArr_Argument = kept == EnumBtnDataType.Array ? strArr_Argument : [];
    }

    void IClickHandler.OnClick() => Call_ButtonEvent(EnumBtnType.OnClick);

    void IPressHandler.OnPress(bool pressed) => Call_ButtonEvent(EnumBtnType.OnPress);

    protected override void OnCreate() => Node.GetOrAdd<TapArea>();

    private void Call_ButtonEvent(EnumBtnType trigger)
    {
        if (trigger == BtnType && !bBtnActCommonFlg && strFuncName.Length > 0 && setGameObject() is { } target)
        {
            Run(scOnClick(target));
        }
    }

    private Node? setGameObject() => BtnTarget switch
    {
        EnumBtnTarget.SelectObject => goTarget.OrNull(),
        EnumBtnTarget.FindObject => World.FindNamed(stFindPath),
        EnumBtnTarget.ThisObject => Node,
        EnumBtnTarget.Parrent => Node.Parent,
        _ => World.FindTagged(BtnData.GetCustomWithTag(BtnTarget)),
    };

    private IEnumerable<Delay> scOnClick(Node target)
    {
        bBtnActCommonFlg = true;
        try
        {
            if (bWait)
            {
                yield return Delay.Seconds(fWaitSecond);
            }

            target.Send(strFuncName, Argument);
        }
        finally
        {
            // Also when the button was hidden during the delay, or it would stay dead.
            bBtnActCommonFlg = false;
        }
    }
}
