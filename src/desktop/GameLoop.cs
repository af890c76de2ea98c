using System.Runtime.InteropServices;

namespace Corvale.Desktop;

/// <summary>Steps a world sixty times a second, draws it when it has changed, and sleeps in between.</summary>
internal sealed unsafe class GameLoop(World world, GameWindow window, Renderer renderer, Attention attention)
{
    private const int AwayPollMilliseconds = 100;

    private readonly Controls controls = new(world.Input, window, world.Device.Clipboard);
    private readonly Housekeeper housekeeper = new();
    private readonly Pacer pacer = new();
    private readonly List<(Task Done, Action Then)> waiting = [];
    private bool isPaused;

    /// <summary>The player has done something since the last frame, which is then drawn without waiting.</summary>
    private bool playerActed;
    private volatile bool isClosing;

    /// <param name="afterFirstFrame">What the first picture should not have to wait for.</param>
    public void Run(Action? afterFirstFrame)
    {
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        using var hungUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseInstead);
        // It sleeps between frames, and would wait the longer on waking without; and it waits on the other threads, which
        // would wait the longer for a core. Only once the first picture is up, though: asked for before it, they made it
        // come nearly half as late again.
        afterFirstFrame += () => ShortTurns.AskForEveryThread();
        window.Show();

        while (!isClosing && !world.WantsToQuit)
        {
            TakeEvents();
            FollowAttention();
            StepWhileDue();
            housekeeper.Visit(world);
            TakeUpWaiting();
            controls.OfferKeyboard();
            if ((renderer.IsDue(world) || (playerActed && world.NeedsDrawing)) && !attention.IsMinimised)
            {
                playerActed = false;
                var canvas = window.BeginFrame(out var size);
                renderer.Draw(world, canvas, size.Width, size.Height, window.Pixels);
                window.Present(renderer.PaintedAreas);
                afterFirstFrame?.Invoke();
                afterFirstFrame = null;
            }

            housekeeper.Rest();
        }
    }

    /// <summary>Has something done on this thread, between frames, once work on other threads is over.</summary>
    public void When(Task done, Action then) => waiting.Add((done, then));

    private void TakeUpWaiting()
    {
        for (var index = waiting.Count - 1; index >= 0; index--)
        {
            if (waiting[index] is { Done.IsCompleted: true, Then: var then })
            {
                waiting.RemoveAt(index);
                then();
            }
        }
    }

    // A signal ends the game the way closing the window does, with everything saved.
    private void CloseInstead(PosixSignalContext signal) => signal.Cancel = isClosing = true;

    private void TakeEvents()
    {
        SDL_Event happened;
        var hasEvent = SDL_WaitEventTimeout(&happened, isPaused ? AwayPollMilliseconds : pacer.MillisecondsUntilDue);
        for (; hasEvent; hasEvent = SDL_PollEvent(&happened))
        {
            Take(happened);
        }
    }

    private void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                attention.HasFocus = happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                attention.IsMinimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                attention.IsMinimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                renderer.RepaintAll(world);
                break;
            case var _ when !attention.IsAway:
                controls.Take(happened);
                playerActed = true;
                break;
        }
    }

    private void FollowAttention()
    {
        world.Mixer.IsPaused = attention.IsMinimised;
        if (attention.IsAway == isPaused)
        {
            return;
        }

        isPaused = !isPaused;
        if (isPaused)
        {
            world.Suspend();
        }
        else
        {
            pacer.Resume();
            world.Resume();
        }
    }

    private void StepWhileDue()
    {
        if (isPaused)
        {
            return;
        }

        for (var due = pacer.TakeDueSteps(); due > 0; due--)
        {
            world.Step();
        }
    }
}
