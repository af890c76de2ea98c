namespace Corvale.Game.Menus;

/// <summary>A line that shows for a few seconds.</summary>
public sealed class HomeBalloon : Behaviour
{
    public required Label Line { get; init; }

    public void Say(string line)
    {
        Line.Text = line;
        Node.Shown = true;
        Node.Get<ClipPlayer>().Play("Say");
    }

    public void Hide() => Node.Shown = false;
}

/// <summary>A "new" badge, which goes for good once what it announces has been opened.</summary>
public sealed class NewIconController : Behaviour
{
    private bool isSetNotificationCenter;

    public string PlayerPref_IconKey { get; init; } = "";

    public void HideNewIcon_Event()
    {
        PPManager.instance.SetBool(PlayerPref_IconKey, true);
        Node.Shown = false;
    }

    protected override void OnStart()
    {
        if (PlayerPref_IconKey.Length == 0)
        {
            return;
        }

        Node.Shown = isSetNotificationCenter = !PPManager.instance.GetBool(PlayerPref_IconKey);
        if (isSetNotificationCenter)
        {
            NotificationCenter.DefaultCenter.AddObserver(this, nameof(HideNewIcon_Event));
        }
    }

    protected override void OnDestroy()
    {
        if (isSetNotificationCenter)
        {
            PerGame<NotificationCenter>.Value?.RemoveObserver(this, nameof(HideNewIcon_Event));
        }
    }
}

/// <summary>Replays its object's position tween now and then, as a tremble.</summary>
public sealed class HandBuru : Behaviour
{
    /// <summary>A pause of half a second to a second begins with a tremble when it is longer than this.</summary>
    public float fIntervalQ { get; init; } = 0.8f;

    private PositionTween twaObj => field ??= Node.Get<PositionTween>();

    protected override void OnStart() => handBuruFunc();

    private void handBuruFunc()
    {
        var pause = World.Chance.Between(0.5f, 1);
        twaObj.Enabled = false;
        if (pause > fIntervalQ)
        {
            twaObj.Restart();
        }

        CallLater(pause, handBuruFunc);
    }
}

/// <summary>Follows another object of the same parent, as fast as it can.</summary>
public sealed class Homing : Behaviour
{
    public required Node goAim { get; init; }

    /// <summary>Pixels a second.</summary>
    public float Speed { get; init; }

    protected override void OnUpdate()
    {
        var way = goAim.Position - Node.Position;
        var step = Speed * World.Time.Delta;
        Node.Position += way.Length() <= step ? way : Vector2.Normalize(way) * step;
    }
}

/// <summary>Replays its object's frames at uneven intervals.</summary>
public sealed class RandomSpriteAnimManager : Behaviour
{
    private SpriteAnimation uisaObj => field ??= Node.Get<SpriteAnimation>();

    protected override void OnStart() => randomPlay();

    private void randomPlay()
    {
        uisaObj.Restart();
        CallLater(World.Chance.Between(1.5f, 4), randomPlay);
    }
}

/// <summary>An announcement with two buttons, either of which puts it away.</summary>
public sealed class KerrowViewController : ExtendedMonoBehaviour
{
    public required Node oMainView { get; init; }

    public Action<bool>? OnClose { get; set; }

    protected override void OnCreate()
    {
        AudioManager.instance._SetData_SE(["get", "login", "close"]);
        AudioManager.instance._Play(AudioName.Button);
        oMainView.Child<TapArea>("Sprite_BG/Button").Clicked = Close;
        oMainView.Child<TapArea>("Sprite_BG/Button_Close").Clicked = () =>
        {
            AudioManager.instance._Play("close");
            Close();
        };
    }

    private void Close()
    {
        Node.Destroy();
        OnClose?.Invoke(false);
    }
}
