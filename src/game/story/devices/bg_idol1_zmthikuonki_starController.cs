/*
 * Wires each star to Tap, which lights it, compares its number with the next digit of the code and
 * calls OnSuccessful when the last digit is met.
 */
namespace Corvale.Game.Story;

/// <summary>The six stars on the gramophone, which must be tapped in one order.</summary>
public sealed class bg_idol1_zmthikuonki_starController : Behaviour
{
    /// <summary>
    /// Five taps: stars 2, 4, 1, 6 and 2 again. Stars 3 and 5 can be tapped but are always wrong.
    /// </summary>
    private const string mCorrectString = "24162";
    private const string Click = "kati";

    private int mCurrentCount;

    public required Node mObj1 { get; init; }

    public required Node mObj2 { get; init; }

    public required Node mObj3 { get; init; }

    public required Node mObj4 { get; init; }

    public required Node mObj5 { get; init; }

    public required Node mObj6 { get; init; }

    public Action? OnSuccessful { get; set; }

    /// <summary>Lights a star for a moment. Its first child is the light.</summary>
    public void ShowEffect(Node star)
    {
        AudioManager.instance._Play(Click);
        star.Children[0].Get<AlphaTween>().Restart();
    }

    protected override void OnStart()
    {
        AudioManager.instance._SetData_SE(Click);
        foreach (var (star, number) in new[] { mObj1, mObj2, mObj3, mObj4, mObj5, mObj6 }.Zip("123456"))
        {
            star.GetOrAdd<TapArea>().Clicked = () => Tap(star, number);
        }
    }

    private void Tap(Node star, char number)
    {
        ShowEffect(star);
        var isRight = number == mCorrectString[mCurrentCount];
        var isLast = mCurrentCount == mCorrectString.Length - 1;
        if (isRight && isLast && OnSuccessful is not null)
        {
            OnSuccessful();
            return;
        }

        // Stays within 0 to 4, so it can index the code. After 2 and 4 a tap on 3 sets it back to
        // 0, and the order starts again at 2.
        mCurrentCount = isRight && !isLast ? mCurrentCount + 1 : 0;
    }
}
