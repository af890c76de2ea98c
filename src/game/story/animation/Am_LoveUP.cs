/*
 * Shows hearts gained, as a chain in which each step starts the next. The caller fills the first
 * row with SetAnimation_1, a second if needed with SetAnimation_2, and then calls StartAnimation.
 * The panel fades in, the spawned hearts play their clips, and the first of them sends Close,
 * which paints the gained hearts as filled and fades the panel out. NextText then notifies goTaget
 * and hides the panel.
 */
namespace Corvale.Game.Story;

/// <summary>The affection panel: one or two rows of hearts, in each of which the next heart fills.</summary>
public sealed class Am_LoveUP : AnimationManager
{
    private const string Filled = "adv_hart1";
    private const string Empty = "adv_hart2";

    private Node? HartAnimation_Temp1;
    private Node? HartAnimation_Temp2;
    private int HartCount = 1;
    private int SelectHart_1 = -1;
    private int SelectHart_2 = -1;

    public string PlayAmName_0 { get; init; } = "LoveUpAm";

    /// <summary>Is sent <see cref="strFuncName"/> when the panel has gone.</summary>
    public Node? goTaget { get; set; }

    public string strFuncName { get; set; } = "";

    public required Sprite[] uisHart1 { get; init; }

    public required Sprite[] uisHart2 { get; init; }

    public required Template HartAnimation { get; init; }

    public required AlphaTween twa { get; init; }

    /// <param name="itemPoint">The heart, counted from 1, that an item gives; it has a colour of its own.</param>
    public void SetAnimation_1(int max, int filled, string name, int itemPoint)
    {
        HartCount = 1;
        (SelectHart_1, HartAnimation_Temp1) = Prepare("Hart1", uisHart1, max, filled, name, itemPoint);
    }

    /// <summary>
    /// Must come after SetAnimation_1, which sets HartCount back to 1 and would drop this row.
    /// </summary>
    public void SetAnimation_2(int max, int filled, string name, int itemPoint)
    {
        HartCount = 2;
        (SelectHart_2, HartAnimation_Temp2) = Prepare("Hart2", uisHart2, max, filled, name, itemPoint);
    }

    public void StartAnimation()
    {
        Node.Child("Hart1").Position = new Vector2(0, HartCount == 2 ? 100 : 0);
        Node.Child("Hart2").Position = new Vector2(0, -100);
        Node.Child("Hart2").Shown = HartCount == 2;
        Node.Shown = true;
        PlayAnimation(PlayAmName_0);
        Fade(from: 0, to: 1, then: PlayHartAnimation);
    }

    public void PlayHartAnimation()
    {
        var hearts = new[] { HartAnimation_Temp1, HartAnimation_Temp2 }
            .Select(node => node.OrNull()?.Get<Am_HartAnimation>()).OfType<Am_HartAnimation>().ToList();
        // When neither row has a heart left to fill, no clip would send Close, so the panel closes
        // itself.
        if (hearts is not [var first, ..])
        {
            Close();
            return;
        }

        (first.goTaget, first.strFuncName) = (Node, nameof(Close));
        // Just the first heart was given a target, so two rows still lead to one Close.
        hearts.ForEach(heart => heart.LoveUPAnimationStart());
    }

    public void Close()
    {
        // An index of -1 finds no heart, so a full row is left as it is.
        uisHart1.ElementAtOrDefault(SelectHart_1)?.PictureName = Filled;
        if (HartCount == 2)
        {
            uisHart2.ElementAtOrDefault(SelectHart_2)?.PictureName = Filled;
        }

        HartAnimation_Temp1?.Destroy();
        HartAnimation_Temp2?.Destroy();
        Fade(from: 1, to: 0, then: NextText);
    }

    public void NextText()
    {
        Call_SendMessage(goTaget, strFuncName);
        Node.Shown = false;
    }

    /// <summary>
    /// With max 5 and filled 2, hearts 0 and 1 are full, 2 to 4 are empty, and the result is index
    /// 2 with an animation spawned on that heart. With filled 5 it is (-1, null). An itemPoint of 3
    /// colours index 2.
    /// </summary>
    private (int Next, Node? Animation) Prepare(string row, Sprite[] hearts, int max, int filled, string name, int itemPoint)
    {
        Node.Child<Label>($"{row}/NameLabel").Text = name;
        foreach (var (index, heart) in hearts.Index())
        {
            heart.Enabled = index < max;
            heart.PictureName = index < filled ? Filled : Empty;
            heart.Color = index + 1 == itemPoint ? GlobalData.GetItemPtColor : Color.White;
        }

        return filled < Math.Min(max, hearts.Length) ? (filled, HartAnimation.Spawn(hearts[filled].Node)) : (-1, null);
    }

    /// <summary>
    /// One tween serves both fades, so its ends and its Finished action are replaced before each
    /// restart.
    /// </summary>
    private void Fade(float from, float to, Action then)
    {
        (twa.From, twa.To, twa.Finished) = (from, to, then);
        twa.Restart();
    }
}

/// <summary>One heart of the affection panel as it fills.</summary>
public sealed class Am_HartAnimation : AnimationManager
{
    public string PlayAmName_0 { get; init; } = "HartAnimation";

    public Node? goTaget { get; set; }

    public string strFuncName { get; set; } = "";

    public void LoveUPAnimationStart() => PlayAnimation(PlayAmName_0);

    /// <summary>
    /// The base is not called: the heart's clip raised no blocker, and lowering it here could drop
    /// one raised elsewhere.
    /// </summary>
    public override void Animation_Finished() => Call_SendMessage(goTaget, strFuncName);
}
