namespace Corvale.Workbench;

/// <summary>
/// Makes a public static method a rule of the content check; nothing else has to be registered. The method takes an
/// <see cref="Inspection"/> and reports to it what it finds wrong.
/// </summary>
/// <param name="claim">What is true of the content when the rule passes: "sounds load".</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RuleAttribute(string claim) : Attribute
{
    public string Claim { get; } = claim;
}
