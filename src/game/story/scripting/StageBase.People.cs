namespace Corvale.Game.Story;

// How a script says who is in which room, and what can be asked of them.
public abstract partial class StageBase
{
    // Somebody who will stand in her room when the talk with which she greets the player has ended.
    private (string Character, string Room, string Greeting)? host;

    /// <summary>What this character can be asked now. It fills her menu, and decides on her bubble.</summary>
    protected virtual Topics? TopicsOf(string character) => null;

    /// <summary>Stands somebody in the room, if it is this one.</summary>
    protected void StandIn(string room, string character)
    {
        if (IsIn(room))
        {
            setStandCharaAllConfig(character, room);
        }
    }

    /// <summary>Begins a talk as soon as the fade of the move has cleared, if the room is this one.</summary>
    protected void ArriveIn(string room, string tag)
    {
        if (IsIn(room))
        {
            Run(scMoveAndTalk(tag));
        }
    }

    /// <summary>Begins a talk, and answers true, if this room is being built for the first time.</summary>
    /// <param name="atOnce">The talk does not wait for the fade of the move to clear.</param>
    protected bool GreetIn(string room, ref bool visited, string greeting, bool atOnce = false)
    {
        if (!IsIn(room) || !FirstTime(ref visited))
        {
            return false;
        }

        return atOnce ? Talk(greeting) : Begin(scMoveAndTalk(greeting));
    }

    /// <summary>As <see cref="GreetIn"/>; after the greeting, and on every later visit, the character stands there.</summary>
    protected void MeetIn(string room, string character, ref bool visited, string greeting, bool atOnce = false)
    {
        if (IsIn(room) && !visited)
        {
            host = (character, room, greeting);
        }

        if (!GreetIn(room, ref visited, greeting, atOnce))
        {
            StandIn(room, character);
        }
    }

    /// <summary>At the end of a talk: leaves somebody standing in a room, with no menu open.</summary>
    protected void LeaveStanding(string character, string room)
    {
        bSearchMenuLock = true;
        setStandCharaAllConfig(character, room);
    }

    /// <summary>At the end of a talk: whether it was a topic, and whoever stands here has none left.</summary>
    protected bool WasLastTopic(string endedTag) =>
        endedTag.StartsWith("Talk", StringComparison.Ordinal) && vir_chkComment(strStandCharaBefore);

    /// <summary>At the end of a topic: leaves the talk menu for good and goes on with a talk.</summary>
    protected void CloseTopics(string tag)
    {
        setFileBtnGrayOff();
        GC_GameManager.goComment.Shown = bTalkMenuOpen = false;
        Chain(tag);
    }

    private void StandHostAfter(string endedTag)
    {
        if (host is var (character, room, greeting) && greeting == endedTag)
        {
            host = null;
            LeaveStanding(character, room);
        }
    }

    /// <param name="Menu">The index of a row of "TalkMenu".</param>
    /// <param name="Count">How many topics she has in this stage, with those that a later menu adds.</param>
    protected sealed record Topics(int Menu, int Count);
}
