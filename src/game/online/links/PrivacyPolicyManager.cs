namespace Corvale.Game.Online;

/// <summary>The window that says what the game keeps and sends. Whoever opens it closes it.</summary>
public sealed class PrivacyPolicyManager : Behaviour
{
    public delegate void ButtonCloseClicked();

    /// <summary>Raised once, by the first press of the close button.</summary>
    public event ButtonCloseClicked? OnClicked;

    public required Node tfWindow { get; init; }

    public void AddEventCallback(ButtonCloseClicked callback) => OnClicked = callback;

    public void DeleteEventCallback() => OnClicked = null;

    public void Btn_Link_Clicked()
    {
        AudioManager.instance._Play(AudioName.Button);
        SocialManager.Instance.OpenURL_PrivacyPolicy();
    }

    public void Btn_Mail_Clicked()
    {
        AudioManager.instance._Play(AudioName.Button);
        SocialManager.Instance.Call_Mall();
    }

    public void Btn_Close_Clicked()
    {
        if (OnClicked is not null)
        {
            AudioManager.instance._Play(AudioName.Cancel);
            OnClicked();
            DeleteEventCallback();
        }
    }

    protected override void OnCreate() => tfWindow.Scale = Vector2.Zero;
}
