namespace Corvale.Game.Stages;

/// <summary>A stage in Osoto's suite: the clinic's antechamber, its parlour and the sickroom.</summary>
public abstract class OsotoSuite : StageBase
{
    protected const string Antechamber = "bg_osoto1";
    protected const string Parlour = "bg_osoto2";
    protected const string Sickroom = "bg_osoto3";

    protected const string FireHook = "item_firehook";
    protected const string Remittances = "item_list1";
    protected const string ReadRemittances = "item_list_information";
    protected const string IronPlate = "item_ironplate";
    protected const string Fence = "item_fence";
    protected const string SchoolCard = "item_schoolcard";
    protected const string ExamResult = "item_result";

    /// <summary>The drizzle from the ceiling has turned to rain.</summary>
    protected virtual bool IsPouring => false;

    protected override void setObjOpteBg(string strTargetBg)
    {
        if (strTargetBg == Antechamber)
        {
            Show("bg_osoto1_picture2");
            ShowIf(IsPouring, "rain");
        }
    }

    /// <summary>Opens a close-up in place of any that is open. It is always true, as <see cref="StageBase.Talk"/> is.</summary>
    protected bool OpenCloseUp(string name)
    {
        setBgZm(name);
        return true;
    }
}

/// <summary>A stage that plays in the suite while the rain comes down in earnest.</summary>
public abstract class OsotoDownpour : OsotoSuite
{
    protected override bool IsPouring => true;
}
