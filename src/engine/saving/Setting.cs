namespace Corvale.Engine;

public enum SettingKind : byte
{
    Whole,
    Real,
    Text,
}

/// <summary>One saved value: a whole number, a real number or a text. Only the member of its kind has meaning.</summary>
public readonly record struct Setting
{
    public Setting(int value) => (Kind, Whole) = (SettingKind.Whole, value);

    public Setting(float value) => (Kind, Real) = (SettingKind.Real, value);

    public Setting(string value) => (Kind, Text) = (SettingKind.Text, value);

    public SettingKind Kind { get; }

    public int Whole { get; }

    public float Real { get; }

    public string Text { get; } = "";

    /// <summary>The value as text that reads back the same on every machine.</summary>
    public override string ToString() => Kind switch
    {
        SettingKind.Whole => FormattableString.Invariant($"{Whole}"),
        SettingKind.Real => FormattableString.Invariant($"{Real}"),
        _ => Text,
    };
}
