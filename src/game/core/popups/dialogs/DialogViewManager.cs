namespace Corvale.Game.Core;

/// <summary>A plainer base than <see cref="PopUpManager"/>: one table, one listener, and it never destroys itself.</summary>
public abstract class DialogViewManager : Behaviour
{
    private string[,]? stLoadCsv;

    protected Action<bool>? Evcallbacks { get; private set; }

    protected Action? Evcallbacks_NP { get; private set; }

    /// <summary>The buttons are armed: from the first frame of the opening until a press.</summary>
    protected bool ClickFlg { get; set; }

    private ScaleTween TwS_Sprite_Popup => field ??= Node.Child<ScaleTween>("Sprite_Popup");

    /// <summary>Makes this the dialog's only listener, of either kind.</summary>
    public void AddEventCallback(Action<bool> callback) => (Evcallbacks, Evcallbacks_NP) = (callback, null);

    public void AddEventCallback(Action callback) => (Evcallbacks, Evcallbacks_NP) = (null, callback);

    public void DeleteEventCallback() => (Evcallbacks, Evcallbacks_NP) = (null, null);

    public void Reset_PopupAnimation()
    {
        ClickFlg = TwS_Sprite_Popup.Enabled = false;
        TwS_Sprite_Popup.Node.Scale = Vector2.Zero;
    }

    public void Play_PopupAnimation()
    {
        ClickFlg = true;
        TwS_Sprite_Popup.Restart();
    }

    /// <summary>The first table that is loaded stays.</summary>
    public virtual void LoadCSVData(string table) => stLoadCsv ??= AppManager.instance.LoadCSV(table, skipHeader: true);

    public virtual string GetText(string tag, int column) =>
        stLoadCsv is null ? "" : CSVMethod._GetTextData_Row(stLoadCsv, tag, column);

    public virtual void Btn_Yes_Clicked() => Answer(sound: "", () => Evcallbacks?.Invoke(true));

    public virtual void Btn_No_Clicked() => Answer(AudioName.Cancel, () => Evcallbacks?.Invoke(false));

    protected override void OnCreate() => Reset_PopupAnimation();

    protected override void OnDeactivate() => DeleteEventCallback();

    /// <summary>Takes a press, if it is the first.</summary>
    protected void Answer(string sound, Action report)
    {
        if (ClickFlg)
        {
            ClickFlg = false;
            AudioManager.instance._Play(sound);
            report();
        }
    }
}
