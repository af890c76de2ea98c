namespace Corvale.Game.Stages;

/// <summary>Menou's first night at the bar: Ruri comes and goes, and so does the manager.</summary>
public sealed class SS2 : StageBase
{
    private const string AtTheDesk = "bg_lobby_shihainin";
    private const string NoSakeYet = "bg_bar_sakegone";
    private const string Cupboards = "bg_lobby_cubbies";
    private const string ReachingHand = "bg_lobby_cubbieshand";

    // Ruri keeps the ladle she ran in with; Menou puts a hand to her hair at his step.
    private const string Ladle = "bg_bar_ruriladle";
    private const string AtHerHair = "bg_bar_menouhair";

    // He does not sit down: he stands by the end stool, as a member of staff would.
    private const string ManagerStanding = "bg_bar_shihaininstand";

    // The 寿 bottle that she keeps back has not yet come to the top shelf.
    // It is the small hours before the dawn wagon, so the lobby's glass is dark.
    protected override void setObjOpteBg(string strTargetBg)
    {
        ShowIn(House.Bar, AtTheBar.Menou, AtTheBar.Kiriko, NoSakeYet);
        ShowIn(House.Lobby, House.LobbyNight);
    }

    // In the lobby the two hide in the cupboards under the desk; after the fade they are out, and he is there over his ledger
    // as the sky turns to morning.
    protected override void vir_InitCtrAdvTalk(string mSearchCommand)
    {
        ShowAt(mSearchCommand, "CustomizeFunc05", Cupboards);
        ShowAt(mSearchCommand, "CustomizeFunc17", ReachingHand);
        HideAt(mSearchCommand, "CustomizeFunc04", Cupboards, ReachingHand, House.LobbyNight);
        ShowAt(mSearchCommand, "CustomizeFunc04", AtTheDesk, House.LobbyMorning);
    }

    // Whoever is in the talk is drawn once: their portraits take the bar's stools and counter while they speak, and the
    // narrated rows give the room back to everyone who is there.
    private bool isRuriHere, isManagerHere;

    protected override void vir_NextTalk(string strTargetCommand)
    {
        switch (strTargetCommand)
        {
            case "CustomizeFunc00": isRuriHere = true; Gather(); break;
            case "CustomizeFunc01": isManagerHere = true; Gather(); break;
            case "CustomizeFunc02": isManagerHere = false; Gather(); break;
            case "CustomizeFunc03": isRuriHere = false; Gather(); break;
            case "CustomizeFunc06": Hide(NoSakeYet); Gather(); break;
            case "CustomizeFunc08" or "CustomizeFunc10" or "EN": Gather(); break;
            case "CustomizeFunc16": Hide(AtTheBar.Menou); Show(AtHerHair); break;
            case "CustomizeFunc07" or "CustomizeFunc09" or "CustomizeFunc11" or "CustomizeFunc12" or "CustomizeFunc13"
                or "CustomizeFunc14" or "CustomizeFunc15":
                Hide(AtTheBar.Menou, AtHerHair, AtTheBar.Kiriko, AtTheBar.Ruri, Ladle, ManagerStanding);
                break;
        }
    }

    private void Gather()
    {
        Hide(AtHerHair);
        Show(AtTheBar.Menou, AtTheBar.Kiriko);
        ShowIf(isRuriHere, AtTheBar.Ruri, Ladle);
        ShowIf(isManagerHere, ManagerStanding);
    }
}
