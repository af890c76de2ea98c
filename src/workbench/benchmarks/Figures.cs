namespace Corvale.Workbench;

/// <summary>Prints what was measured, in two columns.</summary>
internal sealed class Figures(TextWriter output)
{
    public void Heading(string text) => output.WriteLine($"== {text}");

    public void Print(string what, FormattableString figure) =>
        output.WriteLine($"{what,-44}{FormattableString.Invariant(figure)}");
}
