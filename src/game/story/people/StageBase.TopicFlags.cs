using System.Runtime.CompilerServices;

namespace Corvale.Game.Story;

// Which topics of each character have been heard: one character of the string for each, '1' when it has.
public abstract partial class StageBase
{
    private const string NoTopics = "0000";

    public string strAtoriTalkFlg = NoTopics;
    public string strSihaininTalkFlg = NoTopics;
    public string strMenouTalkFlg = NoTopics;
    public string strRuriTalkFlg = NoTopics;
    public string strOsotoTalkFlg = NoTopics;
    public string strKirikoTalkFlg = NoTopics;
    public string strKyokoTalkFlg = NoTopics;
    public string strToruTalkFlg = NoTopics;

    /// <summary>Marks the topic that the first digit of its tag numbers.</summary>
    public void vir_SelectTalkMenuAuto(string? strChara, string strCommand)
    {
        if (strCommand.FirstOrDefault(char.IsAsciiDigit) is not '\0' and var digit)
        {
            MarkTopic(strChara, digit - '0');
        }
    }

    /// <summary>Whether exactly this many of the character's topics are marked.</summary>
    public bool vir_chkCommentAuto(string? strChara, int iCount)
    {
        ref var flags = ref TopicFlagsOf(strChara);
        return !Unsafe.IsNullRef(ref flags) && flags.Count('1') == iCount;
    }

    /// <summary>The status with its '0' at this position, counted from 1, turned to '1'.</summary>
    public virtual string setStatusChage(string? strTargetStatus, int iTargetNum)
    {
        var status = string.IsNullOrEmpty(strTargetStatus) ? NoTopics : strTargetStatus;
        return status.ElementAtOrDefault(iTargetNum - 1) == '0' ? setStatusChage(status, iTargetNum, "1") : status;
    }

    /// <summary>The status with a value at this position, counted from 1. An empty status is that many zeros.</summary>
    public string setStatusChage(string? strTargetStatus, int iTargetNum, string strValue, int iLength = 9)
    {
        var status = string.IsNullOrEmpty(strTargetStatus) ? new string('0', iLength) : strTargetStatus;
        return status[..(iTargetNum - 1)] + strValue + status[iTargetNum..];
    }

    /// <summary>Marks a character's topic, counted from 1, as heard.</summary>
    protected void MarkTopic(string? character, int topic)
    {
        ref var flags = ref TopicFlagsOf(character);
        if (!Unsafe.IsNullRef(ref flags))
        {
            flags = setStatusChage(flags, topic);
        }
    }

    // The couple stand under two numbers each, and so do Menou and Ruri while they fade. Anybody else has no topics, and gets a reference to nothing.
    private ref string TopicFlagsOf(string? character)
    {
        switch (character)
        {
            case Cast.Atori: return ref strAtoriTalkFlg;
            case Cast.Manager: return ref strSihaininTalkFlg;
            case Cast.Menou or Cast.FadingMenou: return ref strMenouTalkFlg;
            case Cast.Ruri or Cast.FadingRuri: return ref strRuriTalkFlg;
            case Cast.Osoto: return ref strOsotoTalkFlg;
            case Cast.Kiriko: return ref strKirikoTalkFlg;
            case Cast.Kyoko or "09": return ref strKyokoTalkFlg;
            case Cast.Toru or "10": return ref strToruTalkFlg;
            default: return ref Unsafe.NullRef<string>();
        }
    }
}
