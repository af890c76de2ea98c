namespace Corvale.Game.Story;

/// <summary>A stage in which somebody is questioned under the gauge.</summary>
/// <param name="evidence">The entries of the file of which any one answers its prompt.</param>
public abstract class Hearing(params string[] evidence) : StageBase
{
    /// <summary>No gauge is taken over from the stage before; the table's opening rows bring in a full one.</summary>
    protected virtual bool OpensTheCase => false;

    protected override void vir_Start()
    {
        if (!OpensTheCase)
        {
            setPowerGauge();
        }
    }

    protected override void vir_setTeijiItem(string strTargetSelectItem, int iQuestionNum)
    {
        switch (iQuestionNum)
        {
            case 2: setTeijiItem2(strTargetSelectItem); break;
            case 3: setTeijiItem3(strTargetSelectItem); break;
            default: setTeijiItem1(strTargetSelectItem); break;
        }
    }

    /// <summary>Answers the first prompt, and any other that has no answer of its own.</summary>
    protected virtual void setTeijiItem1(string presented) => Judge(presented, evidence);

    protected virtual void setTeijiItem2(string presented) => setTeijiItem1(presented);

    protected virtual void setTeijiItem3(string presented) => setTeijiItem1(presented);
}
