namespace Corvale.Game.Stages;

/// <summary>Menou tells of her courtship to Kiriko, who pretends to sleep.</summary>
public sealed class SS6 : StageBase
{
    private const string Papers = "bg_bar_todoke";

    private const string Glove = "bg_waitroom1_glove";

    private const string WarmedGlove = "bg_waitroom1_glovewarm";

    private const string Clerk = "bg_waitroom1_youngclerk";

    private const string ClerkAtStove = "bg_waitroom1_clerkatstove";

    private const string ClerkOnThePlatform = "bg_train_clerk";

    private const string ReadingTheForms = "bg_bar_menoureading";

    // The clerk is behind his window but while he is out at the stove with her glove, and back once it is on her hand.
    private bool clerkAtWindow = true;

    // From the moment he calls after her, he is out on the platform beside her carriage; after that the glove she
    // throws from the train is his to keep warm.
    private bool clerkOnThePlatform;

    // In her memory the waiting room has its stove, and her left glove lies on the window's sill; the night she walks
    // back from the next station, he is already at the stove with the glove she threw.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Bar, AtTheBar.Menou, "bg_bar_kiriko2", Papers);
        if (strTargetBg.StartsWith("bg_waitroom1", StringComparison.Ordinal))
        {
            Show("bg_waitroom1_stove");
            clerkAtWindow &= !clerkOnThePlatform;
            ShowIf(!clerkOnThePlatform, Glove);
            ShowIf(clerkOnThePlatform, WarmedGlove);
            ShowIf(clerkAtWindow, Clerk);
            ShowIf(!clerkAtWindow, ClerkAtStove);
        }

        // The last Wednesday it snows past the carriage's windows.
        if (strTargetBg.StartsWith("bg_train", StringComparison.Ordinal))
        {
            Show("snowOutside");
            ShowIf(clerkOnThePlatform, ClerkOnThePlatform);
        }
    }

    // The first time he warms it over the stove before he gives it back; given back, the glove is on her hand until the next Wednesday; the last Wednesday she keeps both gloves on; the night she walks back, he holds the one she threw over the stove.
    // She unties the papers and fans them out, and from then on stands over them with one form turned over in her hands,
    // no longer polishing; at closing she lowers the lights, covers the sleeper and leaves one glove on the end stool.
    protected override void vir_NextTalk(string strTargetCommand)
    {
        if (strTargetCommand is "CustomizeFunc06" or "CustomizeFunc04" or "CustomizeFunc05" or "CustomizeFunc03")
        {
            clerkAtWindow = strTargetCommand is "CustomizeFunc04" or "CustomizeFunc05";
            ShowIf(clerkAtWindow, Clerk);
            ShowIf(!clerkAtWindow, ClerkAtStove);
        }

        if (strTargetCommand == "CustomizeFunc07")
        {
            clerkOnThePlatform = true;
            Show(ClerkOnThePlatform);
        }

        HideAt(strTargetCommand, "CustomizeFunc06", Glove);
        ShowAt(strTargetCommand, "CustomizeFunc06", WarmedGlove);
        HideAt(strTargetCommand, "CustomizeFunc04", Glove, WarmedGlove);
        ShowAt(strTargetCommand, "CustomizeFunc05", Glove);
        HideAt(strTargetCommand, "CustomizeFunc02", Glove);
        HideAt(strTargetCommand, "CustomizeFunc03", Glove);
        ShowAt(strTargetCommand, "CustomizeFunc03", WarmedGlove);
        HideAt(strTargetCommand, "Ac6", Papers, AtTheBar.Menou);
        ShowAt(strTargetCommand, "Ac6", Papers + "_open", ReadingTheForms);
        ShowAt(strTargetCommand, "CustomizeFunc00", "bg_bar_closing", "bg_bar_moufu");
        ShowAt(strTargetCommand, "CustomizeFunc01", "bg_bar_tebukuro");
    }
}
