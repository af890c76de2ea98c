namespace Corvale.Game.Core;

/// <summary>Base of a behaviour that exists once in a game and can be asked for before its creation hook has run.</summary>
public abstract class SingletonMB<T> : Behaviour where T : SingletonMB<T>
{
    public static T Instance => instance ?? throw new InvalidOperationException($"{typeof(T).Name}インスタンス無いぞ…(´・ω・`)");

    /// <summary>The one object, or null while none is loaded.</summary>
    public static T? instance => PerGame<T>.Value ??= World.Current.Find<T>();

    /// <summary>The object survives scene loads, and a later copy destroys itself.</summary>
    protected virtual bool DontDestroyFlg => true;

    /// <summary>Runs first at creation, also in a copy that is about to destroy itself.</summary>
    protected virtual void OverrideAwake() { }

    protected override void OnCreate()
    {
        OverrideAwake();
        CheckInstance();
    }

    /// <summary>Whether this is the one object and not a copy.</summary>
    protected bool CheckInstance() => DontDestroyFlg ? ((T)this).ClaimInstance() : (PerGame<T>.Value ??= (T)this) == this;
}
