namespace Corvale.Game.MyRoom;

/// <summary>Base of whatever lives in the cat's room: it knows the room's manager and its table of texts.</summary>
public abstract class RoomBehaviour : ExtendedMonoBehaviour
{
    protected SM_MyRoom gcGame => field ??= World.Tagged(GlobalData.Tag_SceneManager).Get<SM_MyRoom>();

    protected static AudioManager Audio => AudioManager.instance;

    private string[,] sCSVAry => field ??= LoadCSV("MyRoom", skipHeader: true);

    protected string Text(string row) => CSVMethod._GetTextData_Row(sCSVAry, row, 1);
}
