namespace Corvale.Game.Story;

// Somebody who stands in a room between talks, to be asked and shown things.
public abstract partial class StageBase
{
    /// <summary>Somebody stands here, or will when the Search menu closes.</summary>
    public bool bCharaStandBg { get; set; }

    /// <summary>The number of that character, as "03".</summary>
    public string strStandCharaBefore { get; private set; } = "";

    /// <summary>The room in which the character stands.</summary>
    public string strStandBgName { get; private set; } = "";

    public bool isCharaStand => bCharaStandBg;

    private Node FullBody => GC_GameManager.goCharacterPosition.Child("FullBody");

    public void setStandCharaAllConfig(string strCharaNum, string strBgName)
    {
        // A tap on whoever stands opens the menu of topics.
        World.ReadAheadTemplate(TalkMenu);
        strStandBgName = strBgName;
        setStandChara(strCharaNum);
    }

    /// <summary>Stands the character, if this is the room given to <see cref="setStandCharaAllConfig"/>.</summary>
    public virtual void setStandChara(string strCharaNum)
    {
        if (Get_thisBackgroundName != strStandBgName)
        {
            return;
        }

        strStandCharaBefore = strCharaNum;
        bCharaStandBg = true;
        if (bSearchMenuOpen)
        {
            return;
        }

        setFullBody(strCharaNum);
        if (!bTalkingFlg)
        {
            RefreshComment();
        }

        if (AutoMode is not (enumTextAutoMode.Auto or enumTextAutoMode.Auto2))
        {
            ctrlFooterGray(false);
        }
    }

    public void setFullBody(string strCharaNum)
    {
        GC_GameManager.goCharacterPosition.Shown = true;
        GC_GameManager.C_CharacterManager.InitViewCharacter("01", strCharaNum, true);
        setUpStandChara();
    }

    public void setUpStandChara() => FullBody.Get<TapArea>().Clicked = setTalkMenu;

    public void resetStandChara() => GC_GameManager.goCharacterPosition.Shown = false;

    /// <summary>True hides the bubble over this character: there is nothing left to ask.</summary>
    protected virtual bool vir_chkComment(string strTargetChara) =>
        TopicsOf(strTargetChara) is { } topics && vir_chkCommentAuto(strTargetChara, topics.Count);

    private void RefreshComment() => GC_GameManager.goComment.Shown = !vir_chkComment(strStandCharaBefore);
}
