/*
 * Picks its music by the active scene, plays it once through without looping, and shows goTap 5.5
 * seconds after the start, whether or not there was music.
 */
namespace Corvale.Game.Menus;

/// <summary>Both game-over screens. Each lets its music be heard before it takes the tap that leads home.</summary>
public sealed class SM_GameOver : MainSceneManager
{
    private const float TapDelay = 5.5f;

    public required Node goTap { get; init; }

    /// <summary>
    /// Null in any scene but the two game-over ones; OnStart then leaves the music alone but still
    /// offers the tap.
    /// </summary>
    private static string? Music => ActiveScene switch
    {
        SceneLoadManager.SceneName_GameOver => "gameover",
        SceneLoadManager.SceneName_GameOver2 => "gameover2",
        _ => null,
    };

    public void SceneLoad_MyPage()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Home();
    }

    protected override void OnStart()
    {
        if (Music is { } music)
        {
            AudioManager.instance._SetData_BGM(music, volume: 1, loop: false);
            AudioManager.instance._Play(music);
        }

        Run(OfferTap());
    }

    private IEnumerable<Delay> OfferTap()
    {
        yield return Delay.Seconds(TapDelay);
        goTap.Shown = true;
    }
}
