/*
 * Changes the face on a large portrait and plays the voices of the character chosen on the sheet.
 * Opening the faces resets the portrait to the outfit that the sheet shows, and each tap on the
 * portrait steps to the next face that is allowed. Opening the voices hands every button its sound
 * and caption, and playing one stops the others. Both views read the selected tag, and the faces
 * also the outfit index, so the sheet must be filled first.
 */
using System.Globalization;

namespace Corvale.Game.Menus;

// The two views that open over the sheet.
public sealed partial class GalleryProfile
{
    /// <summary>
    /// Counted from 0, whereas SkipFaceIndex counts from 1.
    /// </summary>
    private int IndexSelectFace;

    public required Node goFaceChange { get; init; }

    public required Node goPlayVoice { get; init; }

    public required Template goFullBodyPrefab { get; init; }

    public required VoicePlayController[] GC_VoicePlayController { get; init; }

    private Node BodyScale => goFaceChange.Child("FaceView/FacePanel/BodyScale");

    private CharacterInstanceManager GC_CharacterInstanceManager => BodyScale.Child<CharacterInstanceManager>("FullBody");

    private string[] Voices => Names(TextTable, 14);

    private bool CharacterVoiceFlg => Voices.Length > 0;

    /// <summary>The faces of the outfit that are not shown here, counted from 1.</summary>
    private int[] SkipFaceIndex => stFaceIndex[IndexSelectFullBody] switch
    {
        "07" => [7, 8, 9],
        "29" => [2],
        "36" => [4, 5, 6, 7, 8, 16],
        "40" => [18],
        "46" => [8, 10, 14, 21],
        _ => [],
    };

    public void click_Btn_Face()
    {
        Audio._Play(AudioName.Button);
        ShowView(View.Faces);
        IndexSelectFace = 0;
        var portrait = GC_CharacterInstanceManager;
        // An empty cell means no shift. The invariant culture keeps a decimal point readable
        // whatever the language of the device.
        portrait.Node.Y = Cell(TextTable, 15) is { Length: > 0 } y ? float.Parse(y, CultureInfo.InvariantCulture) : 0;

        // As somebody new, so that the face last shown does not fade out over the first.
        portrait.DataInit();
        portrait.InitViewCharacter("01", stFaceIndex[IndexSelectFullBody], alphaEffect: false);
        CsvData_SetLabel(goFaceChange, "Title/Label", CaptionTable, "Popup_FaceChange", 1);
        CsvData_SetLabel(goFaceChange, "Label_TapChange", CaptionTable, "Popup_FaceChange", 2);
    }

    public void click_Btn_FaceChange()
    {
        Audio._Play(AudioName.Button);
        var portrait = GC_CharacterInstanceManager;
        // Takes the next face that is not skipped; when none is left the default, 0, wraps round
        // to the first. With face set "07" and twelve faces, index 5 is followed by 9, as 6, 7 and
        // 8 are faces 7, 8 and 9.
        IndexSelectFace = Enumerable.Range(0, portrait.CharacterMaxFaceCount)
            .FirstOrDefault(face => face > IndexSelectFace && !SkipFaceIndex.Contains(face + 1));
        portrait.ViewCharacter(IndexSelectFace, alphaEffect: true, 0.3f);
    }

    public void click_Btn_Voice()
    {
        Audio._Play(AudioName.Button);
        ShowView(View.Voices);
        CsvData_SetLabel(goPlayVoice, "Title/Label", CaptionTable, "Popup_Voice", 1);
        foreach (var (index, button) in GC_VoicePlayController.Index())
        {
            // Caption 1 is the title, so button 0 takes caption 2 and the node Voice01.
            CsvData_SetLabel(goPlayVoice, $"VoiceButton/Voice0{index + 1}/Label", CaptionTable, "Popup_Voice", index + 2);
            button.SetSoundName(Voices.ElementAtOrDefault(index) ?? "");
            button.ChangeMode(playing: false);
        }
    }

    public void btn_PlayCharacterVoice(int index)
    {
        foreach (var other in GC_VoicePlayController.Where((_, each) => each != index))
        {
            other.StopVoice(0);
        }

        GC_VoicePlayController[index].PlayVoice(0);
    }

    private void CreatePortrait()
    {
        var portrait = goFullBodyPrefab.Spawn(BodyScale);
        // GC_CharacterInstanceManager finds the portrait by this name.
        portrait.Name = "FullBody";
        portrait.Get<TapArea>().Clicked = click_Btn_FaceChange;
    }
}
