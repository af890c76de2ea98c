namespace Corvale.Game.Core;

/// <summary>The connection notice. It never closes itself: its creator destroys it or shows it again.</summary>
public sealed class PopUp_InternetConfirm : Behaviour
{
    public Action? OnClose { get; set; }

    public void ShowDialog()
    {
        var view = Node.FindChild("MainView");
        view?.Shown = true;
        view?.Get<ScaleTween>().Restart();
    }

    public void Btn_Close_Click() => OnClose?.Invoke();
}

/// <summary>A notice whose pages are laid out in its template.</summary>
public sealed class PopUp_Confirm : Behaviour
{
    public Action? OnClose { get; set; }

    public void ShowDialog(string page)
    {
        if (Node.FindChild($"Texture/{page}") is { Parent: { } body } found)
        {
            found.Shown = true;
            body.Get<ScaleTween>().Enabled = true;
        }
    }

    public void Btn_Close_Click()
    {
        OnClose?.Invoke();
        Node.Destroy();
    }
}
