namespace Corvale.Game.Story;

// What the scene gives to talks: layers, the talk window, portrait, stills and gauge.
public sealed partial class SM_Game
{
    public required Node goCameraGame { get; init; }

    public required Node goCameraUI { get; init; }

    /// <summary>The parent of screen effects; it lies over all menus.</summary>
    public required Node goMiddleObj_UI { get; init; }

    /// <summary>The parent of questions, talk menus and other things to choose from.</summary>
    public required Node goBottomObj_UI { get; init; }

    /// <summary>The parent of fades; it lies over the effects.</summary>
    public required Node goBottomObj_Fade { get; init; }

    /// <summary>Dims the room: at depth 60 behind close-ups, at depth 90 behind stills and over portraits.</summary>
    public required Node goOverRay { get; init; }

    public required Label UilPlaceNameRabel { get; init; }

    /// <summary>The talk window.</summary>
    public required Node goTalkCommon { get; init; }

    public required Node goTyperText { get; init; }

    public required Label uilFullLabel { get; init; }

    public required Node goNamePlate { get; init; }

    public required Label UilNameRabel { get; init; }

    /// <summary>The area whose tap advances the talk.</summary>
    public required Node goTap { get; init; }

    /// <summary>Holds the talk-speed button.</summary>
    public required Node goMiddleBtn { get; init; }

    public required Node goBackLog { get; init; }

    public required Label uilBackLog { get; init; }

    public required Node goCharacterPosition { get; init; }

    public required CharacterInstanceManager C_CharacterManager { get; init; }

    public required StillManager GC_StillManager { get; init; }

    /// <summary>Shows the stills that are laid over the background, behind the portrait.</summary>
    public required Sprite uitBackgroundOver { get; init; }

    public required Node goPowerGauge { get; init; }

    /// <summary>The front bar: the power that is left if the amount at stake is lost.</summary>
    public required Node goEXP { get; init; }

    /// <summary>The back bar: the power that is really left.</summary>
    public required Node goEXPhide { get; init; }
}
