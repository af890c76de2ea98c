namespace Corvale.Game.Story;

// How a script begins talks and joins them up.
public abstract partial class StageBase
{
    /// <summary>Begins a talk. It is always true, so that a hook can answer "dealt with" by it.</summary>
    public bool Talk(string tag)
    {
        ShowTalk(tag);
        return true;
    }

    /// <summary>Begins the talk whose turn it is, counting from 0. The last one is repeated from then on.</summary>
    protected bool TalkInTurn(ref int turn, params ReadOnlySpan<string> tags)
    {
        var tag = tags[turn];
        turn = Math.Min(turn + 1, tags.Length - 1);
        return Talk(tag);
    }

    /// <summary>While a room is built: on the first visit only, begins a talk once the move has cleared, and answers true.</summary>
    protected bool TalkOnFirstVisit(ref bool visited, string tag)
    {
        var isFirst = FirstTime(ref visited);
        if (isFirst)
        {
            Run(scMoveAndTalk(tag));
        }

        return isFirst;
    }

    /// <summary>At the end of a talk: goes straight on with another, with no menu in between.</summary>
    protected void Chain(string tag)
    {
        bSearchMenuLock = true;
        ShowTalk(tag);
    }

    /// <summary>At the end of a talk: leaves somebody standing in a room, with no menu open.</summary>
    protected void LeaveStanding(string character, string room)
    {
        bSearchMenuLock = true;
        setStandCharaAllConfig(character, room);
    }

    /// <summary>At the end of a topic: leaves the talk menu for good and goes on with a talk.</summary>
    protected void CloseTopics(string tag)
    {
        setFileBtnGrayOff();
        GC_GameManager.goComment.Shown = bTalkMenuOpen = false;
        Chain(tag);
    }

    /// <summary>
    /// At the end of a talk: notes it if it is one of those that must all be heard, in any order.
    /// True only at the end of the one that completes them. A stage has one such gate.
    /// </summary>
    protected bool Completes(string endedTag, params string[] required)
    {
        var index = required.IndexOf(endedTag);
        if (index < 0 || CheckArrayFlag())
        {
            return false;
        }

        if (mArrayFlag is null)
        {
            InitArrayFlag(required.Length);
        }

        SetFlagAtIndex(index, true);
        return CheckArrayFlag();
    }
}
