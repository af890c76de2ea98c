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
}
