namespace Corvale.Game.Stages;

// The ways in which chapter 2 can end without the bell.

/// <summary>The file is put on hold.</summary>
public sealed class Stg_2_20 : StageBase;

/// <summary>The sand closes over the legend, or over Ando if she had got as far as his name.</summary>
public sealed class Stg_2_21 : StageBase
{
    protected override void FirstActionSetting()
    {
        bSearchMenuPush = true;
        FirstAction(PPManager.instance.GetInt(PPKey.GamblerEnd, 0) == 1 ? "SA2" : "SA1");
    }
}

/// <summary>She loses the wager. It can be taken before she has met Ruri, or on a later visit.</summary>
public sealed class Stg_2_22 : StageBase
{
    protected override void vir_Start()
    {
        if (!StageDataManager.instance.GetTagetStageClearFlg("2_8"))
        {
            listStrChara.Remove("chara_ruri");
        }
    }

    protected override void vir_FinishSaveData()
    {
        if (StageDataManager.instance.GetTutorialClearFlg())
        {
            PPManager.instance.SetString(PPKey.Playing_NextCsvName, "2_4", true);
        }
    }
}
