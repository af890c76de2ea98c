/*
 * Chooses between the title's two looks and runs the opening clip of the chosen one. OnStart picks
 * the variant from the saved endings, and TitleAnimatioSettingAndPlay places the lettering,
 * background and labels before it starts the picture's clip. The lettering is only held ready
 * there, since its clip follows the picture's. A tap on the title comes in through
 * FinishTitleAnimation. AppVersionView works on its own.
 */
namespace Corvale.Game.Menus;

/// <summary>Lays the title out as its dusk picture or, once every ending has been reached, as its morning one.</summary>
public sealed class TitleAnimationController : Behaviour
{
    public const int Unfinished = 1;
    public const int Completed = 2;

    public required TitleAnimatio_UI GC_TitleAnimatio_UI { get; init; }

    public required TitleAnimatio_1 GC_TitleAnimatio_1 { get; init; }

    public required TitleAnimatio_2 GC_TitleAnimatio_2 { get; init; }

    public required Sprite uitBackground { get; init; }

    public required Node gotitle2flame { get; init; }

    public required Node tfAppVerstion { get; init; }

    public required Node tfCopyright { get; init; }

    public void TitleAnimatioSettingAndPlay(int variant)
    {
        GC_TitleAnimatio_UI.LogoFastPostion(variant);
        ChangeBackground(variant);
        GC_TitleAnimatio_UI.InitTitleAnimation();

        var unfinished = variant == Unfinished;
        tfAppVerstion.Position = unfinished ? new Vector2(232, 517) : new Vector2(303, 545);
        tfAppVerstion.Get<Label>().Color = unfinished ? new Color(236, 227, 208) : new Color(64, 40, 40);
        tfCopyright.Position = new Vector2(0, unfinished ? -535 : -544);
        GC_TitleAnimatio_1.Node.Shown = unfinished;
        GC_TitleAnimatio_2.Node.Shown = !unfinished;
        if (unfinished)
        {
            // Reads flags 0 to 7 of the saved endings by index, so that string needs at least
            // eight characters.
            GC_TitleAnimatio_1.Setting_TitleAnimation1();
            GC_TitleAnimatio_1.StartTitleAnimation();
        }
        else
        {
            GC_TitleAnimatio_2.StartTitleAnimation();
        }
    }

    /// <summary>Shows the title as it stands once both clips have played: the picture's, which starts the lettering's.</summary>
    public void FinishTitleAnimation()
    {
        // The order matters: the picture's end starts the lettering's clip, and FinishAnimation
        // passes over a clip that is not playing, so finishing the lettering first would leave it
        // to run.
        GC_TitleAnimatio_1.FinishAnimation();
        GC_TitleAnimatio_2.FinishAnimation();
        GC_TitleAnimatio_UI.FinishAnimation();
    }

    public void ChangeBackground(int variant)
    {
        gotitle2flame.Shown = variant == Unfinished;
        // The variant's number is part of the picture's name, so 1 loads title1_bg and 2 loads
        // title2_bg.
        uitBackground.Picture = World.Content.Picture($"TitleBackground/title{variant}_bg");
    }

    protected override void OnStart()
    {
        // Looks at the last flag alone; the others are not checked here.
        var allEndings = PPManager.instance.getStringArrayData(PPKey.Title_Animation, PPKey.MAX_DATA_TitleAnimationCount - 1);
        TitleAnimatioSettingAndPlay(allEndings == "1" ? Completed : Unfinished);
    }
}

/// <summary>Writes the game's version into its label.</summary>
public sealed class AppVersionView : Behaviour
{
    protected override void OnStart() => Node.Get<Label>().Text = $"Version {World.Device.Product.Version}";
}
