namespace Corvale.Game.Stages;

/// <summary>No stage at all: whoever lands here is sent to the title.</summary>
public sealed class Stg_0_0 : StageBase
{
    protected override void vir_Awake() => SceneLoadManager.Instance.LoadScene_Title(0.5f);
}
