namespace Corvale.Game.Core;

public enum EnumBtnType
{
    OnClick,

    /// <summary>When the finger comes down, and again when it lifts.</summary>
    OnPress,
}

public enum EnumBtnTarget
{
    SelectObject,
    FindObject,
    ThisObject,
    Parrent,
    Tag_AppManager,
    Tag_SceneManager,
    Tag_BgScript,
}

public enum EnumBtnDataType
{
    None,
    Int,
    Float,
    String,
    Bool,
    Array,

    /// <summary>The name of the button's own object.</summary>
    ObjectName,
}

public static class BtnData
{
    /// <summary>The tag by which this kind of target is found; empty for the kinds that use none.</summary>
    public static string GetCustomWithTag(EnumBtnTarget target) => target switch
    {
        EnumBtnTarget.Tag_AppManager => GlobalData.Tag_AppManager,
        EnumBtnTarget.Tag_SceneManager => GlobalData.Tag_SceneManager,
        EnumBtnTarget.Tag_BgScript => "BgScript",
        _ => "",
    };
}
