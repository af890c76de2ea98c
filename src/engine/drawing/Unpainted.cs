namespace Corvale.Engine;

/// <summary>
/// The marks that a frame left as they were in every part of the screen that it painted. Each still shows, and its pixels
/// are kept once for the frame, rather than once for every part and layer that passed it by.
/// </summary>
internal sealed class Unpainted
{
    private const byte Passed = 1;
    private const byte Painted = 2;

    private byte[] states = [];
    private int count;

    public void BeginFrame(int marks)
    {
        if (states.Length < marks)
        {
            states = new byte[Math.Max(marks, 2 * states.Length)];
        }

        Array.Clear(states, 0, marks);
        count = marks;
    }

    /// <summary>A part of the screen was painted without this mark, which lies elsewhere.</summary>
    public void Leave(int index) => states[index] = Math.Max(states[index], Passed);

    public void Paint(int index) => states[index] = Painted;

    /// <summary>Whether the mark was passed by and never painted.</summary>
    public bool WasLeft(int index) => index < count && states[index] == Passed;
}
