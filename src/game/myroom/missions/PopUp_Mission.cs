/*
 * Fills one of two views, the challenge or the completion, and reports which button was pressed.
 * ViewDialog picks the view; for a challenge it looks up the mission and its required points, and
 * MissionStart and ShowButtons lay out the figures and buttons. iMissionNo and stTargetCsv must be
 * set before that, because ShowButtons reads them. Btn_Event_Click carries out the chosen button
 * and closes the popup.
 */
namespace Corvale.Game.MyRoom;

/// <summary>
/// What a stage's mission asks for, or the word that it is done. The bool callback hears true for a button and false for
/// the close; the plain callback hears of the complete view's button.
/// </summary>
public sealed class PopUp_Mission : PopUpManager
{
    private const string Challenge = "PopUpBase/MissionChallenge";
    private const string Complete = "PopUpBase/MissionComplete";
    private const int ThisMission = 1;
    private const int StartEvent = 1;
    private const int GoOnEvent = 2;
    private const int MyRoomEvent = 3;

    /// <summary>
    /// Stays -1 in the complete view, which looks up no mission.
    /// </summary>
    private int iMissionNo = -1;
    private string stTargetCsv = "";

    private static StageDataManager Stages => StageDataManager.instance;

    /// <summary>Opens the popup. It destroys itself if the stage has no mission to challenge.</summary>
    public void ViewDialog(string stage, bool complete)
    {
        AudioManager.instance._SetData_SE([AudioName.TicketPopUp, "get"]);
        // Loaded before either view is built, because both take their texts from the table.
        CsvData_Load();
        if (complete)
        {
            MissionComplete();
        }
        else
        {
            (stTargetCsv, iMissionNo) = (stage, Stages.CheckMissionChallenge(stage));
            // Leaves before the sound and the opening animation, so nothing is played for a stage
            // without a challenge.
            if (iMissionNo == -1)
            {
                DestroyPopup();
                return;
            }

            var required = iMissionNo == ThisMission ? Stages.This_MissionPoint : Stages.Next_MissionPoint;
            MissionStart(AppManager.instance.GC_ExpManager.GetExp(), required);
        }

        AudioManager.instance._Play(complete ? "get" : AudioName.TicketPopUp);
        Play_OpenPopupAnimation();
    }

    public void Btn_Event_Click(int number)
    {
        // A click that TakeClick refuses has no effect at all, so the action and the closing are
        // not repeated.
        if (!TakeClick())
        {
            return;
        }

        Accept();
        // A number outside the three cases does nothing of its own, but the click is still
        // accepted and the popup closes.
        switch (number)
        {
            case StartEvent: Stages.MissionChallengeAnimationPlay(); break;
            case GoOnEvent: Evcallbacks?.Invoke(); break;
            case MyRoomEvent: SceneLoadManager.Instance.LoadScene_MyRoom(); break;
        }

        DestroyPopup();
    }

    private void MissionStart(int points, int required)
    {
        MissionViewSetting(challenge: true);
        var view = Node.Child(Challenge);
        // Equality counts as reached. With 120 points of 150 the third label reads 30; from 150 on
        // it is emptied and the clear mark is shown instead.
        var reached = points >= required;
        TextData_SetLabel(view, "Label_Challenge", CsvData_Get(0, "Mission_Challenge", 1).Replace("%P", $"{required}"));
        TextData_SetLabel(view, "PointList/mission_clearpoint1/Label", $"{points}");
        TextData_SetLabel(view, "PointList/mission_clearpoint2/Label", $"{required}");
        TextData_SetLabel(view, "PointList/mission_clearpoint3/Label", reached ? "" : $"{required - points}");
        Object_Enable(view, "PointList/mission_clearpoint3/ImgClear", reached);
        ShowButtons(view, reached);
    }

    private void ShowButtons(Node view, bool reached)
    {
        var scene = SceneLoadManager.Instance.GetActiveSceneName();
        var open = Stages.GetTagetStageOpenFlg(stTargetCsv);
        // The first matching row wins, so the order matters: a mission other than this stage's is
        // locked whatever the points, and a closed stage is locked even when they are reached. For
        // an open stage, enough points unlock the next button. Too few lead to the cat's room, as
        // with 120 of 150, unless the player is there already, when the locked button is shown.
        var (next, locked, room) = (iMissionNo == ThisMission, open, reached) switch
        {
            (false, _, _) => (false, true, false),
            (_, false, _) => (false, true, true),
            (_, _, true) => (true, false, false),
            _ when scene == SceneLoadManager.SceneName_MyRoom => (false, true, false),
            _ => (false, false, true),
        };
        Object_Enable(view, "BtnNext", next);
        Object_Enable(view, "BtnNextRock", locked);
        Object_Enable(view, "BtnMyRoom", room);
        Object_Enable(view, "Btn_Close", scene != SceneLoadManager.SceneName_LoadForGame);
        // The attention text explains a mission that cannot be started yet, so it is emptied when
        // the next button is offered.
        TextData_SetLabel(view, "Label_Attention", next ? "" : CsvData_Get(0, "Mission_Attention", 1));
        // Just the closed stage shows both buttons, and they are moved 122 to either side so that
        // they do not overlap.
        if (locked && room)
        {
            (view.Child("BtnNextRock").X, view.Child("BtnMyRoom").X) = (-122, 122);
        }
    }

    private void MissionComplete()
    {
        MissionViewSetting(challenge: false);
        CsvData_SetLabel($"{Complete}/Label_Complete", 0, "Mission_Complete", 1);
    }

    /// <summary>
    /// Switches both views on every call, so that exactly one is enabled whatever state they were
    /// in before.
    /// </summary>
    private void MissionViewSetting(bool challenge)
    {
        Object_Enable(Challenge, challenge);
        Object_Enable(Complete, !challenge);
    }
}
