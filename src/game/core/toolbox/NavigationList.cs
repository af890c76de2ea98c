namespace Corvale.Game.Core;

/// <summary>A list with a current position. Past its end lies its first element, and before its start its last.</summary>
public sealed class NavigationList<T> : List<T>
{
    private int _currentIndex;

    /// <summary>Told the new element when the position is set or moved, but not by the moves that return it.</summary>
    public Action<T>? ValueChangeDelegate { get; set; }

    public int CurrentIndex
    {
        get => _currentIndex = _currentIndex >= Count ? 0 : _currentIndex < 0 ? Count - 1 : _currentIndex;
        set
        {
            _currentIndex = value;
            ValueChangeDelegate?.Invoke(Current);
        }
    }

    public T Current => this[CurrentIndex];

    public void MoveNext() => CurrentIndex++;

    public void MovePrevious() => CurrentIndex--;

    public T MoveNextReturn() => Step(1);

    public T MovePreviousReturn() => Step(-1);

    private T Step(int by)
    {
        _currentIndex += by;
        return Current;
    }
}
