/*
 * Names the kinds of sound, and the interface sounds that callers such as SM_Sample hand to
 * AudioManager.
 */
namespace Corvale.Game.Core;

public enum enumSoundType
{
    NoType,
    BGM,
    SE,
    VOICE,
}

/// <summary>The sounds of the interface.</summary>
public static class AudioName
{
    public const string Button = "button";
    public const string Cancel = "cancel";
    public const string pin = "pin";
    public const string TicketPopUp = "pera";
}
