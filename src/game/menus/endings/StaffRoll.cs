namespace Corvale.Game.Menus;

/// <summary>The roll that both endings show.</summary>
internal static class StaffRoll
{
    public static string Text(ExtendedMonoBehaviour scene)
    {
        var sCSVAry = scene.LoadCSV("StaffRoll", skipHeader: true);
        return CSVMethod._GetTextData_Row(sCSVAry, "Staff", 1);
    }
}
