namespace Corvale.Game.Stages;

// The typewriter, which asks who is there.
public sealed partial class Stg_8_7
{
    private const string Typewriter = "bg_waitroom2_zmtypewriter";
    private const string TypeKey = "item_typewriterkey";

    private Node? goTypeWriter;
    private bool bTapTypeWriter;
    private bool bPassIDOK;

    public void chkTypeAns()
    {
        bPassIDOK = Typed("ID") == "1028" && Typed("pass") == "CAT";
        goTypeWriter?.Destroy();
        if (bPassIDOK)
        {
            Run(scTypeGimmikOpen());
        }
        else
        {
            Talk("SE12");
        }
    }

    public void closeType()
    {
        PlaySE("cancel");
        goTypeWriter?.Destroy();
    }

    private string? Typed(string field) => goTypeWriter.OrNull()?.Child<TextField>($"{field}/Input").Text;

    // Once it has answered: its greeting on the paper, and the type that fell out of it.
    private void ShowTypewriter() => ShowInCloseUpIf(bPassIDOK, $"{Typewriter}2", TypeKey);

    private bool TapTypewriter()
    {
        if (FirstTime(ref bTapTypeWriter))
        {
            return false;
        }

        if (!bPassIDOK)
        {
            OpenTypewriter();
        }

        return true;
    }

    private void OpenTypewriter() => goTypeWriter = World.Spawn("Production/typewriter", GC_GameManager.goBottomObj_UI);

    // The paper and the fallen type follow the talk: it types its greeting, and only then does a type drop out.
    private IEnumerable<Delay> scTypeGimmikOpen() => LockOpening(() => Talk("SE9"));
}
