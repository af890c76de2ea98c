using System.Collections.Concurrent;
using System.Reflection;

namespace Corvale.Engine;

/// <summary>
/// A piece of what an object is or does. Templates set its public properties and fields; mark those
/// <c>required</c> that a template must give.
/// </summary>
public abstract partial class Behaviour
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> FrameHooks = new();

    private Node? node;
    private bool created;
    private bool started;
    private bool active;
    private bool ended;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public World World => Node.World;

    /// <summary>A disabled behaviour gets no frames, is not drawn and takes no taps. Its routines and messages go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsActive => active;

    public bool IsDestroyed => ended || node is { IsDestroyed: true };

    internal bool IsRunning => active && started;

    /// <summary>Destroys this behaviour alone; its object stays.</summary>
    public void Remove()
    {
        Node.Detach(this);
        End();
    }

    /// <summary>Runs inside the call that creates the object, hidden or not, once its template's values are set.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs each time the behaviour becomes <see cref="IsActive"/>.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Runs once, before the behaviour's first frame and after every creation hook of its scene.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs each frame after all updates and routines.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs each time the behaviour stops being <see cref="IsActive"/>, also on its way to destruction.</summary>
    protected virtual void OnDeactivate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnSuspend() { }

    protected virtual void OnResume() { }

    protected virtual void OnQuit() { }

    /// <summary>Counts the changes to what it shows.</summary>
    internal int Revision { get; private set; }

    /// <summary>Stores a value that bears on the picture, and asks for a new frame if it differs.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Invalidate();
        }
    }

    protected void Invalidate()
    {
        Revision++;
        if (active)
        {
            World.Invalidate();
        }
    }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is on {node} already.");

    internal void Create()
    {
        if (!created && !IsDestroyed)
        {
            created = true;
            Call(Hook.Create);
            Refresh();
        }
    }

    internal void Start()
    {
        if (active && !started)
        {
            started = true;
            JoinFrames();
            Call(Hook.Start);
        }
    }

    internal void End()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        StopEverything();
        Refresh();
        if (created)
        {
            Call(Hook.Destroy);
        }
    }

    /// <summary>Brings the behaviour in line with its switch and its object's.</summary>
    internal void Refresh()
    {
        if (node is { IsActive: false })
        {
            StopRoutines();
        }

        var shouldBeActive = created && !ended && Enabled && Node.IsActive;
        if (shouldBeActive == active)
        {
            return;
        }

        active = shouldBeActive;
        if (this is Visual)
        {
            World.Invalidate();
        }
        else
        {
            World.Rearranged();
        }

        if (active && started)
        {
            JoinFrames();
        }
        else if (active)
        {
            World.QueueStart(this);
        }

        Call(active ? Hook.Activate : Hook.Deactivate);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Activate: OnActivate(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Deactivate: OnDeactivate(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Suspend: OnSuspend(); break;
                case Hook.Resume: OnResume(); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception fault) when (World.Survives(fault))
        {
        }
    }

    // Most behaviours have no per-frame work; leaving them off the lists keeps an idle frame nearly free.
    private void JoinFrames()
    {
        var (update, lateUpdate) = FrameHooks.GetOrAdd(
            GetType(), static type => (Overrides(type, nameof(OnUpdate)), Overrides(type, nameof(OnLateUpdate))));
        if (update)
        {
            World.Updates.Add(this);
        }

        if (lateUpdate)
        {
            World.LateUpdates.Add(this);
        }

        static bool Overrides(Type type, string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Behaviour);
    }
}
