namespace Corvale.Game.Online;

/// <summary>What a share or gift mission's character in its progress string says.</summary>
public static class MissionMark
{
    public const char New = '0';

    /// <summary>The player has been sent outside, and the reward is owed.</summary>
    public const char Pending = '1';

    public const char Paid = '2';
    public const char Declined = '3';
}
