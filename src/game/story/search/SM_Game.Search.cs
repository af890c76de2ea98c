namespace Corvale.Game.Story;

// What the player explores with: the footer, its menus and the item view.
public sealed partial class SM_Game
{
    public required Node goFooter { get; init; }

    public required Node goSearchBtn { get; init; }

    public required Node goFileBtn { get; init; }

    public required Node goMoveBtn { get; init; }

    /// <summary>The one button that closes whichever menu is open.</summary>
    public required Node goMenuReset { get; init; }

    public required Node goSearchMenu { get; init; }

    public required Node goFileMenu { get; init; }

    public required Node goMoveMenu { get; init; }

    /// <summary>The parent of the Move menu's buttons.</summary>
    public required Node goMoveScrollBtn { get; init; }

    /// <summary>The item view.</summary>
    public required Node goItemBack { get; init; }

    public required Node goZmItemColseBtn { get; init; }

    /// <summary>The panel that asks for evidence.</summary>
    public required Node goTeiji { get; init; }

    public required Label uilJinmonQuestion { get; init; }

    /// <summary>The bubble over a standing character who has something to say.</summary>
    public required Node goComment { get; init; }

    /// <summary>A close-up is open.</summary>
    public bool bZmBgSelect { get; set; }

    /// <summary>An icon is selected.</summary>
    public bool bItemSelect { get; set; }

    /// <summary>The item view is open.</summary>
    public bool bZmItemSelect { get; set; }

    /// <summary>The File menu shows its item tab.</summary>
    public bool bFileMenuItem { get; set; }

    /// <summary>The File menu shows its character tab.</summary>
    public bool bFileMenuChara { get; set; }
}
