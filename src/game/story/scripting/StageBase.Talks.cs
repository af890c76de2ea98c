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

    /// <summary>At the end of a talk: goes straight on with another, with no menu in between.</summary>
    protected void Chain(string tag)
    {
        bSearchMenuLock = true;
        ShowTalk(tag);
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

    /// <summary>At the end of a talk: clears the stage, in place of a row that would, and names the next one.</summary>
    protected void GoOnTo(string nextStage)
    {
        bSearchMenuLock = true;
        NextStageData(nextStage);
        SceneLoadManager.Instance.LoadScene_StageClear(0.5f);
    }
}
