namespace Corvale.Game.Core;

/// <summary>Base of the managers of the scenes that have popups, and usually the common header.</summary>
public abstract partial class CommonSceneManager : MainSceneManager
{
    private bool headerEnable = true;

    /// <summary>In a scene without a header, the header operations do nothing.</summary>
    public Common_header? GC_Common_header { get; set; }

    /// <summary>Shows or hides the header, and makes that the scene's default.</summary>
    public void Common_header_Enable(bool show)
    {
        headerEnable = show;
        GC_Common_header?.DefaultHeaderEnable = show;
        GC_Common_header?.thisObjectEnable = show;
    }

    /// <summary>Undoes <see cref="Common_header_Frontt"/>.</summary>
    public void Common_header_Default()
    {
        GC_Common_header?.thisObjectEnable = headerEnable;
        if (!GlobalData.PopUpView)
        {
            GC_Common_header?.ChangeHederPanelDepth(front: false);
        }
    }

    /// <summary>Shows the header in front of the popups.</summary>
    public void Common_header_Frontt()
    {
        GC_Common_header?.thisObjectEnable = true;
        GC_Common_header?.ChangeHederPanelDepth(front: true);
    }

    /// <summary>Reads the ticket, coin and bell counts again.</summary>
    public void Common_header_RefreshData() => GC_Common_header?.RefreshHeaderData();

    public void Common_header_RefreshData(HeaderType type) => GC_Common_header?.Setting_HeaderObj(type);

    public void Common_header_ButtonClickBlock(bool block) => GC_Common_header?.ButtonClickBlock = block;

    /// <summary>Creates a popup of "PopUpView/". The caller adds its callbacks and then shows it.</summary>
    public T CreatePopup<T>(string name, InstPos pos = InstPos.Middle) where T : Behaviour
    {
        RayBlock.instance.RayBlockActive(true);
        try
        {
            return InstantiateObj(PopupFolder + name, pos).Get<T>();
        }
        finally
        {
            RayBlock.instance.RayBlockActive(false);
        }
    }

    /// <summary>Reads a popup of "PopUpView/" that is soon to be created, so that the frame that creates it only copies it.</summary>
    public void ReadAheadPopup(string name) => World.ReadAheadTemplate(PopupFolder + name);

    protected void SideStory_Start(string csv, bool tryReading)
    {
        StageDataManager.instance.SideStory_StartSetting(csv, tryReading);
        SceneLoadManager.Instance.LoadScene_ChapterTitle();
    }
}
