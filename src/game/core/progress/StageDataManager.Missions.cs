using System.Globalization;

namespace Corvale.Game.Core;

// A mission is a stage that asks for experience points before it can be played. Its saved mark is '0' until the
// player first asks for the stage, '1' while it is being challenged, and '2' when it is done.
public sealed partial class StageDataManager
{
    private const int NoMission = -1;

    private string[,] stStageMissionList = { };
    private int This_StageMissionIndex = NoMission;
    private int Next_StageMissionIndex = NoMission;

    /// <summary>The challenged mission's points have been reached, and its opening scene is being played.</summary>
    public bool bMissionChallengeFlg { get; private set; }

    public bool This_MissionFlg => This_StageMissionIndex != NoMission;

    public bool Next_MissionFlg => Next_StageMissionIndex != NoMission;

    /// <summary>The stage of the mission being challenged; empty if there is none.</summary>
    public string This_MissionCSVName => This_MissionFlg ? stStageMissionList[GetCsvIndex_ThisStageMissionIndex, 0] : "";

    public string Next_MissionCSVName => Next_MissionFlg ? stStageMissionList[GetCsvIndex_NextStageMissionIndex, 0] : "";

    /// <summary>The points that the mission being challenged asks for; -1 if there is none.</summary>
    public int This_MissionPoint => This_MissionFlg ? PointsIn(GetCsvIndex_ThisStageMissionIndex) : -1;

    public int Next_MissionPoint => Next_MissionFlg ? PointsIn(GetCsvIndex_NextStageMissionIndex) : -1;

    public int GetCsvIndex_ThisStageMissionIndex => This_StageMissionIndex + 1;

    public int GetCsvIndex_NextStageMissionIndex => Next_StageMissionIndex + 1;

    /// <summary>1 for the stage of the mission being challenged, 2 for that of the next mission, else -1.</summary>
    public int CheckMissionChallenge(string stage) =>
        StageCheck_Target(stage, This_MissionCSVName) ? 1 : StageCheck_Target(stage, Next_MissionCSVName) ? 2 : -1;

    /// <summary>
    /// Whether a mission stands before this stage. If it is the next one and none is under way, its challenge begins.
    /// </summary>
    public bool MissionChallenge(string stage)
    {
        var which = CheckMissionChallenge(stage);
        if (which == 2 && !This_MissionFlg && Save.getStringArrayData(PPKey.Game_StageMission, Next_StageMissionIndex) == "0")
        {
            Save.SetStringArrayPrefs(PPKey.Game_StageMission, Next_StageMissionIndex, "1");
            SetChallengeMissionIndexData(Next_StageMissionIndex, Save.GetString(PPKey.Game_StageMission).Length);
        }

        return which != -1;
    }

    /// <summary>Goes to the opening scene of the mission being challenged, if its stage is open.</summary>
    public void MissionChallengeAnimationPlay()
    {
        if (This_MissionFlg && GetTagetStageOpenFlg(This_MissionCSVName))
        {
            bMissionChallengeFlg = true;
            SceneLoadManager.Instance.LoadScene_Mission();
        }
        else
        {
            World.Device.Log("Error MissionChallengeAnimationPlay");
        }
    }

    /// <summary>Completes the mission whose opening scene has been played.</summary>
    public void MissionComplete()
    {
        if (bMissionChallengeFlg && This_MissionFlg)
        {
            Save.SetStringArrayPrefs(PPKey.Game_StageMission, This_StageMissionIndex, "2");
            This_StageMissionIndex = NoMission;
        }

        bMissionChallengeFlg = false;
    }

    public void ResetChallengeMissionIndexData() => This_StageMissionIndex = Next_StageMissionIndex = NoMission;

    /// <param name="mPPLength">How many missions there are.</param>
    public void SetChallengeMissionIndexData(int mIndex, int mPPLength) =>
        (This_StageMissionIndex, Next_StageMissionIndex) = (mIndex, mIndex + 1 < mPPLength ? mIndex + 1 : NoMission);

    private void FindMissions()
    {
        ResetChallengeMissionIndexData();
        var marks = Save.GetString(PPKey.Game_StageMission);
        var first = marks.IndexOfAny(['0', '1']);
        if (first >= 0 && marks[first] == '1')
        {
            SetChallengeMissionIndexData(first, marks.Length);
        }
        else
        {
            Next_StageMissionIndex = first;
        }
    }

    private int PointsIn(int row) => int.Parse(stStageMissionList[row, 1], CultureInfo.InvariantCulture);
}
