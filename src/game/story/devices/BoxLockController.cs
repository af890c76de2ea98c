namespace Corvale.Game.Story;

/// <summary>A lock of wheels, each of which a tap turns on by one. It starts afresh each time its close-up opens.</summary>
public sealed class BoxLockController : Behaviour, IAssembled
{
    private string mCurrentNumber = "";
    private bool isSuccessful;

    /// <summary>The wheels. Each shows a picture named prefix + "_" + its digit.</summary>
    public required Node[] oArrayNumber { get; init; }

    /// <summary>A digit for each wheel to start on; empty for all zeros.</summary>
    public string oInitNumber { get; set; } = "";

    public required string oCorrectNumber { get; init; }

    public int oMaxNumber { get; init; } = 9;

    /// <summary>The value that follows the highest.</summary>
    public int oMinNumber { get; init; }

    public Action? OnSuccessfull { get; set; }

    /// <summary>Whether the wheels can be turned. When they cannot, a tap goes to what lies behind them.</summary>
    public void SetWheelsFree(bool free) => Array.ForEach(oArrayNumber, wheel => wheel.GetOrAdd<TapArea>().Enabled = free);

    /// <summary>Shows the lock solved, and stops it.</summary>
    public void SetBoxIsOpen()
    {
        oInitNumber = oCorrectNumber;
        SetWheelsFree(false);
        Show(oCorrectNumber);
    }

    public void SetupNumberCollider(Node wheel, int index) => wheel.GetOrAdd<TapArea>().Clicked = () => Turn(index);

    void IAssembled.OnAssembled(Node owner)
    {
        if (oCorrectNumber.Length != oArrayNumber.Length || !oCorrectNumber.All(char.IsAsciiDigit))
        {
            throw new FormatException("Please set correct number");
        }
    }

    protected override void OnStart()
    {
        Show(oInitNumber.PadRight(oArrayNumber.Length, '0'));
        foreach (var (index, wheel) in oArrayNumber.Index())
        {
            SetupNumberCollider(wheel, index);
        }
    }

    private void Turn(int wheel)
    {
        AudioManager.instance._Play(AudioName.Button);
        if (isSuccessful)
        {
            return;
        }

        var value = mCurrentNumber[wheel] - '0';
        var digits = mCurrentNumber;
        MyMethod.StringChangeArray(ref digits, wheel, (char)('0' + (value == oMaxNumber ? oMinNumber : value + 1)));
        Show(digits);
        if (digits == oCorrectNumber)
        {
            isSuccessful = true;
            OnSuccessfull?.Invoke();
        }
    }

    private void Show(string digits)
    {
        mCurrentNumber = digits;
        foreach (var (wheel, digit) in oArrayNumber.Zip(digits))
        {
            var sprite = wheel.Get<Sprite>();
            sprite.PictureName = sprite.PictureName[..(sprite.PictureName.LastIndexOf('_') + 1)] + digit;
        }
    }
}
