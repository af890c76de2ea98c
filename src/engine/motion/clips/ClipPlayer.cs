namespace Corvale.Engine;

/// <summary>Holds the clips of an object and plays one at a time. Hiding the object stops it.</summary>
public sealed class ClipPlayer : Behaviour, IAssembled
{
    private const float Tolerance = 1e-4f;

    // Counts plays and stops, so that a pass over the events notices when one of them has started something else.
    private int run;
    private bool leavingStart;

    public required Clip[] Clips { get; init; }

    /// <summary>The clip that plays each time the object appears; empty for none.</summary>
    public string Autoplay { get; init; } = "";

    public Clip? Playing { get; private set; }

    public bool IsPlaying => Playing is not null;

    public Clip this[string name] =>
        Array.Find(Clips, clip => clip.Name == name) ?? throw new ContentException($"\"{Node.Path}\" has no clip \"{name}\"");

    /// <summary>Plays a clip forwards from its start.</summary>
    public void Play(string name) => Play(name, from: 0, speed: 1);

    /// <summary>
    /// Shows a clip at a time and plays on from there. The events at that very time fire in its first frame of
    /// motion, so a clip that is started at its end fires its last events and no others.
    /// </summary>
    public void Play(string name, float from, float speed)
    {
        var clip = this[name];
        clip.Time = Math.Clamp(from, 0, clip.Length);
        clip.Speed = speed;
        Playing = clip;
        leavingStart = true;
        run++;
        clip.Show();
    }

    /// <summary>Takes the playing clip to its end at once, firing every event on the way.</summary>
    public void SkipToEnd()
    {
        if (Playing is { } clip)
        {
            MoveTo(clip, clip.Speed < 0 ? 0 : clip.Length, backwards: clip.Speed < 0, ends: true);
        }
    }

    /// <summary>Leaves everything as it stands.</summary>
    public void Stop()
    {
        Playing = null;
        run++;
    }

    void IAssembled.OnAssembled(Node owner)
    {
        if (Autoplay.Length > 0)
        {
            _ = this[Autoplay];
        }
    }

    protected override void OnActivate()
    {
        if (Autoplay.Length > 0 && !IsPlaying)
        {
            Play(Autoplay);
        }
    }

    protected override void OnDeactivate() => Stop();

    protected override void OnUpdate()
    {
        if (Playing is not { Speed: not 0 } clip)
        {
            return;
        }

        var backwards = clip.Speed < 0;
        var time = clip.Time + clip.Speed * World.Time.Delta;
        var atEnd = backwards ? time <= Tolerance : time >= clip.Length - Tolerance;
        var thisRun = run;
        MoveTo(clip, atEnd ? (backwards ? 0 : clip.Length) : time, backwards, ends: atEnd && !clip.Loop);

        if (atEnd && clip.Loop && run == thisRun)
        {
            clip.Time = backwards ? clip.Length : 0;
            leavingStart = true;
        }
    }

    private void MoveTo(Clip clip, float time, bool backwards, bool ends)
    {
        var (from, includesFrom, thisRun) = (clip.Time, leavingStart, run);
        clip.Time = time;
        leavingStart = false;
        Playing = ends ? null : clip;
        clip.Show();

        for (var i = 0; i < clip.Events.Length && run == thisRun; i++)
        {
            var next = clip.Events[backwards ? ^(i + 1) : i];
            if (next.Time == from ? includesFrom : next.Time >= Math.Min(from, time) && next.Time <= Math.Max(from, time))
            {
                next.Call();
            }
        }
    }
}
