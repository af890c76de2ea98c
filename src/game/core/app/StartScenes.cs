namespace Corvale.Game.Core;

/// <summary>The manager of the first scene, which only shows the logo.</summary>
public sealed class SM_InitApp : MainSceneManager;

/// <summary>Lets the first scene be drawn, and then hands over to the one that creates the persistent managers.</summary>
public sealed class InitScene : ExtendedBehavior
{
    public void NextScene() => World.Scenes.Load(SceneLoadManager.ManagersPosition);

    protected override void OnStart() => Wait(0.1f, NextScene);
}

/// <summary>Keeps the logo up for a moment while the managers start, and goes on to the title.</summary>
public sealed class StartupScene : ExtendedBehavior
{
    protected override void OnStart() => Wait(1, () => SceneLoadManager.Instance.LoadScene_Title());

    /// <summary>A player who taps the logo does not wait out the rest of it.</summary>
    protected override void OnUpdate()
    {
        if (World.State<TapAhead>().Waiting)
        {
            SceneLoadManager.Instance.LoadScene_Title();
        }
    }
}

/// <summary>A tap that came before the title could take it, which the title then answers as its own first tap.</summary>
public sealed class TapAhead
{
    public bool Waiting { get; set; }

    /// <summary>Whether a tap was kept, forgetting it.</summary>
    public bool Take()
    {
        var waiting = Waiting;
        Waiting = false;
        return waiting;
    }
}

/// <summary>Keeps the taps on the logo, and on the fade from it, for the title.</summary>
public sealed class SplashTap : Behaviour, IClickHandler
{
    public void OnClick() => World.State<TapAhead>().Waiting = true;
}
