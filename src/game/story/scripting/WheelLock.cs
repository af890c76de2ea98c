using System.Globalization;

namespace Corvale.Game.Story;

/// <summary>
/// A lock of wheels in a close-up. It keeps no values: a wheel is worth what its picture shows, so the two cannot disagree.
/// </summary>
/// <param name="Faces">With a value after it, the id of the picture that shows that value.</param>
/// <param name="Code">The value of each wheel that opens the lock.</param>
public sealed record WheelLock(string Faces, params int[] Code)
{
    /// <summary>The value that follows the highest, and that the close-up's own drawing of each wheel shows.</summary>
    public int Lowest { get; init; }

    public int Highest { get; init; } = 9;

    /// <summary>The id of each wheel's part, one letter each.</summary>
    public string Ids { get; init; } = "123456789";

    /// <summary>The path of the part that holds the wheels, if they are not at the top of the close-up.</summary>
    public string Holder { get; init; } = ".";

    /// <summary>Turns the wheel that the id begins with by one. Any other id turns nothing.</summary>
    public void Turn(Node closeUp, string id)
    {
        if (Wheels(closeUp).FirstOrDefault(wheel => id.StartsWith(wheel.Node.Name, StringComparison.Ordinal)) is { } turned)
        {
            Show(turned, ValueOf(turned) == Highest ? Lowest : ValueOf(turned) + 1);
        }
    }

    public bool IsSolved(Node closeUp) => Wheels(closeUp).Select(ValueOf).SequenceEqual(Code);

    /// <summary>Sets the wheels to the code and stops them taking taps.</summary>
    public void ShowSolved(Node closeUp)
    {
        foreach (var (wheel, value) in Wheels(closeUp).Zip(Code))
        {
            Show(wheel, value);
            wheel.Node.TryGet<TapArea>()?.Enabled = false;
        }
    }

    private IEnumerable<Sprite> Wheels(Node closeUp) =>
        Ids.Take(Code.Length).Select(id => closeUp.Child<Sprite>($"{Holder}/{id}"));

    private int ValueOf(Sprite wheel) => wheel.PictureName.StartsWith(Faces, StringComparison.Ordinal)
        ? int.Parse(wheel.PictureName.AsSpan(Faces.Length), CultureInfo.InvariantCulture)
        : Lowest;

    private void Show(Sprite wheel, int value) => wheel.PictureName = Faces + value.ToString(CultureInfo.InvariantCulture);
}
