namespace Corvale.Game.Story;

/// <summary>The popup that asks for one of six things, or for none of them.</summary>
public sealed class ItemSelect : ExtendedMonoBehaviour
{
    private static readonly Color Unavailable = new(60, 60, 60);

    /// <summary>The chosen slot from 1, or 0.</summary>
    public int SelectItemNo { get; private set; }

    /// <summary>A character for each slot; "0" cannot be chosen.</summary>
    public required string GetItemList { get; set; }

    public required Node[] goItemS { get; init; }

    /// <summary>Swallows taps while the popup opens.</summary>
    public required Node AllNoTap { get; init; }

    public required Widget uiwDruggable { get; init; }

    public void AmFinish()
    {
        RayBlock.instance.RayBlockActive(false);
        AllNoTap.Shown = false;
    }

    public void Call_Select(int iNo)
    {
        if (!IsAvailable(iNo))
        {
            return;
        }

        SelectItemNo = iNo == SelectItemNo ? 0 : iNo;
        ShowChoice();
        Play(SelectItemNo == 0 ? "cancel" : "pin");
    }

    public void Call_OK()
    {
        if (SelectItemNo != 0)
        {
            Finish();
        }
    }

    public void Call_ItemNotSelext()
    {
        SelectItemNo = 0;
        Finish();
    }

    protected override void OnCreate()
    {
        uiwDruggable.Color = Color.Clear;
        RayBlock.instance.RayBlockActive(true);
        AllNoTap.Shown = true;
    }

    protected override void OnStart()
    {
        Node.Child<Label>("Info").Text = CSVMethod._GetTextData_Row(LoadCSV("ComonData", true), "Game_ItemSelect", 1, 0, true);
        ShowChoice();
    }

    private bool IsAvailable(int slot) => GetItemList[slot - 1] != '0';

    private static void Play(string sound) => StageScripts.Playing<StageBase>().PlaySE(sound);

    private void ShowChoice()
    {
        foreach (var (index, slot) in goItemS.Index())
        {
            slot.Child<Sprite>("ItemImg").Color = IsAvailable(index + 1) ? Color.White : Unavailable;
            slot.Child("ItemEf").Shown = index + 1 == SelectItemNo;
            slot.Child<AlphaTween>("ItemEf").Restart();
        }
    }

    private void Finish()
    {
        Play(AudioName.Button);
        RayBlock.instance.RayBlockActive(true);
        var fade = Node.Get<AlphaTween>();
        fade.Finished = () =>
        {
            // Released first, since the stage may answer with a fade that raises the blocker again.
            RayBlock.instance.RayBlockActive(false);
            World.Tagged(GlobalData.Tag_SceneManager).Send(nameof(StageBase.Call_SelectGameItem), SelectItemNo);
            Node.Destroy();
        };
        fade.PlayReverse();
    }
}
