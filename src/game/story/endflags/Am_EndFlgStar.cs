/*
 * Runs the star clips for EndFlg, which calls SetAudioData before it plays one. A win plays the
 * opening clip here; a loss plays the falling clip of the second class, whose callback then starts
 * the closing clip here. Either way Animation_Finished of the first class ends the panel through
 * AmFinish.
 */
namespace Corvale.Game.Story;

/// <summary>Flies a won star into its frame, and closes the panel.</summary>
public sealed class Am_EndFlgStar : AnimationManager
{
    public string PlayAmName_0 { get; init; } = "EndFlgStar_Main";

    public string PlayAmName_1 { get; init; } = "EndFlgStar_Close";

    public Sprite? uisStar { get; init; }

    public required ParticleEmitter Particle_Kira { get; init; }

    /// <summary>One for each frame.</summary>
    public required ParticleEmitter[] Particle_RingKira { get; init; }

    public required EndFlg GC_EndFlg { get; init; }

    public void SetAudioData() => AudioManager.instance._SetData_SE(["ehe", "get"]);

    public void Play_StarAnimation_OpenEndFlg() => PlayBlocking(PlayAmName_0);

    public void Play_StarAnimation_CloseEndFlg() => PlayBlocking(PlayAmName_1);

    /// <summary>
    /// Stars count from 1 and the array from 0, so star 3 plays entry 2. EndFlg must have set its
    /// number first.
    /// </summary>
    public void Play_Ef() => Particle_RingKira[GC_EndFlg.GetPlayNo - 1].Play();

    public void PlaySE_Ehe() => AudioManager.instance._Play("ehe");

    public void PlaySE_Get() => AudioManager.instance._Play("get");

    public override void Animation_Init()
    {
        base.Animation_Init();
        Particle_Kira.Play();
    }

    public override void Animation_Finished()
    {
        base.Animation_Finished();
        // Comes last, since it runs the panel's callbacks and destroys its object.
        GC_EndFlg.AmFinish();
    }
}

/// <summary>Lets a lost star fall out of its frame.</summary>
public sealed class Am_EndFlgStar_Delete : AnimationManager
{
    private const string Sound = "starlost";

    public string PlayAmName_0 { get; init; } = "EndFlgStar_Delete";

    public void SetAudioData() => AudioManager.instance._SetData_SE(Sound);

    public void PlaySE_Starlost() => AudioManager.instance._Play(Sound);

    public void Play_StarAnimation(EventCallback then)
    {
        // Added before the clip starts, so that it is there when the clip ends.
        AddEventCallback(then);
        PlayBlocking(PlayAmName_0);
    }

    public override void Animation_Finished()
    {
        base.Animation_Finished();
        Evcallbacks?.Invoke();
        // Cleared once run, or the next play would call this one's callback again.
        Delete_ALLEvcallbacks();
    }
}
