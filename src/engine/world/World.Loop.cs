using System.Diagnostics;

namespace Corvale.Engine;

public sealed partial class World
{
    private readonly Queue<Behaviour> waitingToStart = new();
    private bool disposed;

    /// <summary>The player has left the window, or gone to a browser, a share or an ad.</summary>
    public bool IsSuspended { get; private set; }

    internal FrameList Updates { get; } = new(Hook.Update);

    internal FrameList LateUpdates { get; } = new(Hook.LateUpdate);

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>Runs one frame: a sixtieth of a second of the game.</summary>
    public void Step()
    {
        StepBegan = Stopwatch.GetTimestamp();
        MakeCurrent();
        Time.Advance();

        Scenes.LoadPending();
        StartNewcomers();
        Input.Dispatch();
        StartNewcomers();
        Updates.Run(State<Stillness>());
        Routines.Resume(endOfFrame: false, State<Stillness>());
        StartNewcomers();
        LateUpdates.Run(State<Stillness>());
        Routines.Resume(endOfFrame: true, State<Stillness>());
        StartNewcomers();

        Mixer.Advance(GameTime.StepSeconds);
        Device.Save.EndFrame();
    }

    public void Suspend()
    {
        if (!IsSuspended)
        {
            IsSuspended = true;
            Input.Cancel();
            Announce(Hook.Suspend);
        }
    }

    public void Resume()
    {
        if (IsSuspended)
        {
            IsSuspended = false;
            Announce(Hook.Resume);
        }
    }

    /// <summary>Ends the game and hands its last writes to the save. The device stays open: it is the host's.</summary>
    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Announce(Hook.Quit);
        }
    }

    internal void QueueStart(Behaviour behaviour) => waitingToStart.Enqueue(behaviour);

    private void StartNewcomers()
    {
        while (waitingToStart.TryDequeue(out var behaviour))
        {
            behaviour.Start();
        }
    }

    private void Announce(Hook hook)
    {
        MakeCurrent();
        foreach (var behaviour in Root.AllBelow<Behaviour>().ToList())
        {
            if (behaviour.IsRunning)
            {
                behaviour.Call(hook);
            }
        }

        // No frame may follow, and the player expects leaving to keep everything.
        Device.Save.Flush();
        Device.Save.EndFrame();
    }
}
