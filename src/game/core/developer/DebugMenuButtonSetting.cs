namespace Corvale.Game.Core;

/// <summary>A titled row of up to three developer's buttons, which all send one message with their own number.</summary>
public sealed class DebugMenuButtonSetting : ExtendedPrefabScript
{
    public Node? goTarget { get; set; }

    public string strFuncName { get; set; } = "";

    public string TitleText { get; set; } = "";

    /// <summary>The three captions. An empty one hides its button.</summary>
    public string[] BtnName { get; set; } = ["Btn1", "Btn2", "Btn3"];

    public void ButtonSetting()
    {
        if (strFuncName.Length == 0)
        {
            return;
        }

        Node.Name = strFuncName;
        TextData_SetLabel("Title_Label", TitleText);
        for (var number = 1; number <= 3; number++)
        {
            var caption = BtnName.ElementAtOrDefault(number - 1) ?? "";
            Object_Enable($"Grid/button{number}", caption.Length > 0);
            TextData_SetLabel($"Grid/button{number}/Label", caption.Length > 0 ? caption : $"Btn{number}");
        }
    }

    public void Click_Button(int index)
    {
        if (goTarget.Exists() && strFuncName.Length > 0)
        {
            AudioManager.instance._Play(AudioName.Cancel);
            goTarget.Send(strFuncName, index);
        }
    }

    protected override void OnCreate() => ButtonSetting();
}
