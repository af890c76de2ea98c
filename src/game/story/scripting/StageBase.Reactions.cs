namespace Corvale.Game.Story;

// What a tap can bring about. Each is always true, as Talk is, so that chkSpecialAction can answer "dealt with" by it.
public abstract partial class StageBase
{
    /// <summary>Something changes for good: notes it, draws the room and the close-up anew, and may talk about it.</summary>
    protected bool Change(ref bool changed, string? tag = null)
    {
        changed = true;
        Bg_ObjUpdate();
        if (goBgZm.Exists())
        {
            vir_setBgZmOpt(WithoutCopySuffix(goBgZm.Name));
        }

        return tag is null || Talk(tag);
    }

    /// <summary>Opens a close-up in place of any that is open.</summary>
    protected bool OpenCloseUp(string name)
    {
        setBgZm(name);
        return true;
    }

    /// <summary>Shows parts of the close-up with a sound, until it is left.</summary>
    protected bool Reveal(string sound, params ReadOnlySpan<string> parts)
    {
        PlaySE(sound);
        ShowInCloseUp(parts);
        return true;
    }

    /// <summary>Starts a timed routine.</summary>
    protected bool Begin(IEnumerable<Delay> routine)
    {
        Run(routine);
        return true;
    }

    /// <summary>Begins the talk, "SA2_" + the item, in which an item of the room is handed over, and carries it on.</summary>
    protected bool TakeAlong(string item)
    {
        bDeleteItemBg = true;
        Carry(item);
        return Talk($"SA2_{item}");
    }
}
