namespace Corvale.Game.Core;

/// <summary>
/// Base of the popups. The creator adds a bool callback and calls the popup's show operation. Only the first press counts:
/// yes reports true and leaves the popup for its creator to close; no and close report false and destroy it.
/// </summary>
public abstract class PopUpManager : ExtendedPrefabScript
{
    private readonly List<int> ViewIndexList = [];

    /// <summary>The body that scales in. This and the next two default to the parts of "Ui/Frame".</summary>
    public Node? goPopUpBase { get => field ??= Node.FindChild("PopUpBase"); set; }

    public ScaleTween? TwS_Sprite_Popup { get => field ??= goPopUpBase?.TryGet<ScaleTween>(); set; }

    public Widget? uis_BackOverRay { get => field ??= Node.FindChild("BackOverRay")?.TryGet<Widget>(); set; }

    /// <summary>The buttons are armed: from the first frame of the opening until a press.</summary>
    protected bool ClickFlg { get; set; }

    /// <summary>How many different pages have been visited.</summary>
    protected int GetViewCount => ViewIndexList.Count;

    /// <summary>The page that the popup opened on; -1 before any.</summary>
    protected int GetFastViewIndex { get; private set; } = -1;

    public virtual void DestroyPopup()
    {
        Delete_ALLEvcallbacks();
        Node.Destroy();
    }

    /// <summary>Sets the depth of the dark overlay.</summary>
    public virtual void setDepth(int depth) => uis_BackOverRay?.Node.Depth = depth;

    public virtual void Reset_PopupAnimation()
    {
        ClickFlg = false;
        TwS_Sprite_Popup?.Enabled = false;
        goPopUpBase?.Scale = Vector2.Zero;
    }

    public virtual void Play_OpenPopupAnimation()
    {
        ClickFlg |= TwS_Sprite_Popup is not null;
        TwS_Sprite_Popup?.Restart();
    }

    public virtual void Play_ClosePopupAnimation()
    {
        ClickFlg &= TwS_Sprite_Popup is null;
        TwS_Sprite_Popup?.RestartReverse();
    }

    protected virtual void Btn_Yes_Click()
    {
        if (TakeClick())
        {
            Accept();
        }
    }

    protected virtual void Btn_No_Click()
    {
        if (TakeClick())
        {
            Dismiss();
        }
    }

    protected virtual void Btn_Close_Click()
    {
        if (TakeClick())
        {
            Dismiss();
        }
    }

    protected override void OnCreate() => Reset_PopupAnimation();

    /// <summary>Disarms the buttons, and tells whether they were armed.</summary>
    protected bool TakeClick()
    {
        var armed = ClickFlg;
        ClickFlg = false;
        return armed;
    }

    protected void Accept()
    {
        AudioManager.instance._Play(AudioName.Button);
        Evcallbacks_Bool?.Invoke(true);
    }

    protected void Dismiss()
    {
        AudioManager.instance._Play(AudioName.Cancel);
        Evcallbacks_Bool?.Invoke(false);
        DestroyPopup();
    }

    /// <summary>Notes a visit to a page. The history holds each page once, the latest last.</summary>
    protected void AddViewIndex(int page)
    {
        GetFastViewIndex = GetFastViewIndex == -1 ? page : GetFastViewIndex;
        ViewIndexList.Remove(page);
        ViewIndexList.Add(page);
    }

    /// <summary>The latest page; 0 before any.</summary>
    protected int GetViewIndex() => ViewIndexList.LastOrDefault();

    /// <summary>Forgets the page at a position of the history, or with a negative position the latest.</summary>
    protected void ResetViewIndex(int position)
    {
        if (ViewIndexList.Count > 0)
        {
            ViewIndexList.RemoveAt(position < 0 ? ViewIndexList.Count - 1 : position);
        }
    }

    protected void ResetALLViewIndex()
    {
        ViewIndexList.Clear();
        GetFastViewIndex = -1;
    }
}
