namespace Corvale.Game.Story;

// Small things that only stage scripts need.
public abstract partial class StageBase
{
    private bool[]? mArrayFlag;

    /// <summary>Sets up a gate that opens when all of its flags are set.</summary>
    public void InitArrayFlag(int iCount) => mArrayFlag = new bool[iCount];

    public void SetFlagAtIndex(int iIndex, bool bValue) =>
        (mArrayFlag ?? throw new InvalidOperationException($"{nameof(InitArrayFlag)} has not been called."))[iIndex] = bValue;

    public bool CheckArrayFlag() => mArrayFlag is not null && !mArrayFlag.Contains(false);

    /// <summary>Plays a sound effect, loading it first if nothing has.</summary>
    public void PlaySE(string name)
    {
        Preload(name);
        AudioManager.instance._Play(name);
    }

    public void SetupAudioKeyOpen() => Preload("keyopen");

    /// <summary>The flash and the sound of a lock that gives.</summary>
    public void SetEffectFlash()
    {
        setEffect("f");
        PlaySE("keyopen");
    }

    /// <summary>A window cannot buzz in the hand, so the picture trembles.</summary>
    public void startVibe()
    {
        if (PPManager.instance.GetBool(PPKey.Setting_VibeMode))
        {
            startQuake(0.005f, 0.3f);
        }
    }

    /// <summary>Loads sound effects that the stage's table does not name.</summary>
    protected static void Preload(params ReadOnlySpan<string> sounds)
    {
        foreach (var sound in sounds)
        {
            AudioManager.instance._SetData_SE(sound);
        }
    }

    /// <summary>True once: sets the flag, and tells whether it was clear.</summary>
    protected static bool FirstTime(ref bool done) => !done && (done = true);
}
