namespace Corvale.Game.Story;

// How a script works the devices of a close-up. Whatever has been entered goes when the close-up does.
public abstract partial class StageBase
{
    /// <summary>What the player has entered in the open close-up. Every close-up begins with "".</summary>
    protected string CloseUpEntry { get; set; } = "";

    /// <summary>Turns a wheel with a click, and tells whether the lock now shows its code.</summary>
    protected bool Turn(WheelLock wheels, string id)
    {
        PlaySE(AudioName.Button);
        if (goBgZm.Exists())
        {
            wheels.Turn(goBgZm, id);
        }

        return IsSolved(wheels);
    }

    protected bool IsSolved(WheelLock wheels) => goBgZm.Exists() && wheels.IsSolved(goBgZm);

    protected void ShowSolved(WheelLock wheels)
    {
        if (goBgZm.Exists())
        {
            wheels.ShowSolved(goBgZm);
        }
    }

    /// <summary>Enters a key of a sequence, and tells whether that completes it. A wrong key starts it over.</summary>
    protected bool EnterInOrder(string key, string sequence)
    {
        CloseUpEntry = sequence.StartsWith(CloseUpEntry + key, StringComparison.Ordinal) ? CloseUpEntry + key : "";
        return CloseUpEntry == sequence;
    }

    /// <summary>Enters a press of a button, counted from "1", and tells whether each has now had its number of them.</summary>
    protected bool EnterInAnyOrder(string button, int[] presses)
    {
        CloseUpEntry += button;
        return presses.Index().All(wanted => CloseUpEntry.Count((char)('1' + wanted.Index)) == wanted.Item);
    }

    /// <summary>Flips a cell, counted from 1, and tells whether the cells now make the pattern of '0's and '1's.</summary>
    /// <param name="mark">Gives the path of the part that is shown while a cell is on.</param>
    protected bool Flip(int cell, string pattern, Func<int, string> mark)
    {
        if (goBgZm.OrNull() is not { } closeUp)
        {
            return false;
        }

        closeUp.Child(mark(cell)).Shown ^= true;
        return pattern.Index().All(wanted => closeUp.Child(mark(wanted.Index + 1)).Shown == (wanted.Item == '1'));
    }

    /// <summary>A lock gives: a flash and a click, a second without input, and then what comes of it.</summary>
    protected IEnumerable<Delay> LockOpening(Action result, string sound = "keyopen")
    {
        TapNG();
        setEffect("f");
        PlaySE(sound);
        yield return Delay.Seconds(1);
        result();
        TapOK();
    }

    /// <summary>A lock rests on its answer for a while without input, and then gives with the flash and the click.</summary>
    protected IEnumerable<Delay> LockOpeningAfter(float seconds, Action result)
    {
        TapNG();
        yield return Delay.Seconds(seconds);
        SetEffectFlash();
        result();
        TapOK();
    }

    /// <summary>Says what follows when the <see cref="BoxLockController"/> on this part is solved, or shows it solved.</summary>
    protected void WireDial(string part, IEnumerable<Delay> opening, bool isSolved = false)
    {
        var dial = goBgZm.OrNull()?.Child<BoxLockController>(part);
        if (isSolved)
        {
            dial?.SetBoxIsOpen();
        }
        else
        {
            dial?.OnSuccessfull = () => Run(opening);
        }
    }
}
