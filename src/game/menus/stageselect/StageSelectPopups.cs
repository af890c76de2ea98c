namespace Corvale.Game.Menus;

public enum enumOpenType
{
    Readback,
    Profile,
    Still,
    BGM,
}

/// <summary>Explains a chapter's read-back, asks once more, and reports whether to buy it.</summary>
public sealed class PopUp_ReadBack : PopUpManager
{
    /// <summary>The page that explains, and the page that confirms.</summary>
    public required Node[] BaseList { get; init; }

    public void ViewDialog(string question, string price)
    {
        TextData_SetLabel("PopUpBase/InfoBase/Label/Label_Yomikaesi_03", question);
        TextData_SetLabel(BaseList[1], "Price", price);
        InfoBaseInit();
        Play_OpenPopupAnimation();
    }

    public void InfoBaseInit() => (BaseList[0].Shown, BaseList[1].Shown, ClickFlg) = (true, false, true);

    public void CheckBaceInit() => (BaseList[0].Shown, BaseList[1].Shown, ClickFlg) = (false, true, true);

    public void Btn_Buy_Coin()
    {
        if (TakeClick())
        {
            Accept();
            DestroyPopup();
        }
    }
}

/// <summary>Tells that something bought with coins is open now.</summary>
public sealed class PopUp_ContentsOpen : PopUpManager
{
    private const string Fanfare = "get";

    public required Sprite uisProfile { get; init; }

    public required Sprite uisStill { get; init; }

    /// <param name="text">A read-back's chapter title, or the name of a profile's or a still's thumbnail.</param>
    public void ViewDialog(enumOpenType type, string text)
    {
        CsvData_Load();
        CsvData_SetLabel("PopUpBase/Label/confirm_Title", 0, "Common_Title", 1);
        switch (type)
        {
            case enumOpenType.Readback: ShowSection("Info_text", Message("Open_Readback").Replace("%A", text)); break;
            case enumOpenType.Profile: ShowThumbnail(uisProfile, text, Message("Open_Profile")); break;
            case enumOpenType.Still: ShowThumbnail(uisStill, text, Message("Open_Still")); break;
            case enumOpenType.BGM: ShowSection("Info_text", Message("Open_BGM")); break;
        }

        AudioManager.instance._SetData_SE(Fanfare);
        AudioManager.instance._Play(Fanfare);
        Play_OpenPopupAnimation();
    }

    private string Message(string tag) => CsvData_Get(0, tag, 2);

    private void ShowThumbnail(Sprite sprite, string name, string message)
    {
        (sprite.Enabled, sprite.Picture) = (true, GalleryContentsManager.Thumbnail(name));
        ShowSection("Info_Img", message);
    }

    private void ShowSection(string section, string message)
    {
        Object_Enable($"PopUpBase/{section}", true);
        TextData_SetLabel($"PopUpBase/{section}/Label", message);
    }
}

/// <summary>Shows which of the four delivery stamps the player has.</summary>
public sealed class PopUp_EndFlg : PopUpManager
{
    public void ViewDialog()
    {
        Node.Child<EndFlg>("PopUpBase/EndFlg").EndFlgDataSet();
        Play_OpenPopupAnimation();
    }
}
