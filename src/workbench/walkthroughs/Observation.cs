namespace Corvale.Workbench;

/// <summary>Whether an expectation holds, and what is the case, in words for a failure: "the scene is Title".</summary>
public readonly record struct Observation(bool Holds, string Seen);
