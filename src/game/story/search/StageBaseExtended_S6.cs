namespace Corvale.Game.Story;

/// <summary>The base of stages that look along a row of views, listed from right to left, in place of a ring.</summary>
public abstract class StageBaseExtended_S6 : StageBase
{
    protected const string strMOVEBG_RIGHT = Right;
    protected const string strMOVEBG_LEFT = Left;

    public List<string> strViewChangeBgNameList { get; private set; } = [];

    public int ViewChangeBgIndex { get; private set; }

    public virtual void Init_ViewChangeBg_osoto1(int iIndex) => UseRow(["bg_osoto2", "bg_osoto1", "bg_osoto3"], iIndex);

    public virtual void Init_ViewChangeBg_osotodark(int iIndex) => UseRow(["bg_osotodark1", "bg_osotodark2"], iIndex);

    public override void SetupChangeViewBtn()
    {
        base.SetupChangeViewBtn();
        Setting_ModeAllowEnable();
    }

    /// <summary>Shows each arrow where the row goes on.</summary>
    public void Setting_ModeAllowEnable()
    {
        var last = strViewChangeBgNameList.Count - 1;
        ShowArrows(right: last > 0 && ViewChangeBgIndex != 0, left: last > 0 && ViewChangeBgIndex != last);
    }

    /// <summary>The next talk to end opens no menu, but gives the footer's buttons back.</summary>
    public void SetFlg_DefaultMenuOpen() => bSearchMenuLock = bSearchMenuLockBtnOn = true;

    public void Item_listStrItemRemove(string strItem) => RemoveItemInSearchBar(strItem);

    /// <summary>The room to build for a name. "bg_osoto1_…" stands for whichever view the player is facing.</summary>
    protected virtual string vir_setObjBaseBg_Setting(string strTarget) => strTarget.Contains("bg_osoto1_")
        ? strViewChangeBgNameList.ElementAtOrDefault(ViewChangeBgIndex) ?? "bg_osoto1"
        : strTarget;

    protected override void vir_Start() => vir_setAudio();

    protected override void setObjBaseBg(string strTarget) => base.setObjBaseBg(vir_setObjBaseBg_Setting(strTarget));

    protected override void vir_setBgObj(string strRightOrLeft)
    {
        if (strViewChangeBgNameList.Count < 2)
        {
            return;
        }

        var step = !strViewChangeBgNameList.Contains(Get_thisBackgroundName) ? 0 : strRightOrLeft == strMOVEBG_LEFT ? 1 : -1;
        ViewChangeBgIndex = Math.Clamp(ViewChangeBgIndex + step, 0, strViewChangeBgNameList.Count - 1);
        setBg(strViewChangeBgNameList[ViewChangeBgIndex]);
    }

    protected override void vir_MoveViewAfter() => Setting_ModeAllowEnable();

    private void UseRow(List<string> views, int index)
    {
        strViewChangeBgNameList = views;
        ViewChangeBgIndex = index;
        Setting_ModeAllowEnable();
    }
}
