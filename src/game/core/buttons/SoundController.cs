namespace Corvale.Game.Core;

/// <summary>Plays a registered sound when its object is clicked.</summary>
public sealed class SoundController : Behaviour, IClickHandler
{
    public enum SoundName
    {
        None,
        button,
        cancel,
        pin,
        pera,
    }

    /// <summary>Any sound's name. It goes before <see cref="mSoundName"/>.</summary>
    public string oSoundName { get; init; } = "";

    public SoundName mSoundName { get; init; }

    public void OnClick()
    {
        if (oSoundName.Length > 0 || mSoundName != SoundName.None)
        {
            AudioManager.instance._Play(oSoundName.Length > 0 ? oSoundName : mSoundName.ToString());
        }
    }
}
