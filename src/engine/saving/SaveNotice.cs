namespace Corvale.Engine;

/// <summary>Something that happened to the save and that the player should be told.</summary>
public enum SaveNotice
{
    /// <summary>The save was damaged and has been set aside; play goes on from the previous copy.</summary>
    PreviousCopyUsed,

    /// <summary>The save was damaged and has been set aside, and there is no whole copy; play begins anew.</summary>
    NoCopyLeft,

    /// <summary>The save was missing and its previous copy was not; play goes on from that copy.</summary>
    SaveMissing,

    /// <summary>The save could not be written. It is tried again, and told only once until a write succeeds.</summary>
    WriteFailed,
}
