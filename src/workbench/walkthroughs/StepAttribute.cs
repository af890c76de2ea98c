namespace Corvale.Workbench;

/// <summary>
/// Makes a public static method a step of the walkthrough language; nothing else has to be registered. The method takes the
/// <see cref="Player"/> and then one parameter for each word after the given ones: a string, an int, a float, a date and
/// time, a <see cref="Setting"/>, or last of all an array of strings. Methods may share a name if the words tell them apart.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public class StepAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>
/// Makes a method one of the things that can follow "expect" and "expect not". It is written like a step, but only looks
/// at the game and returns an <see cref="Observation"/>; it is asked again every frame while the player waits.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExpectationAttribute(string name) : StepAttribute($"expect {name}");
