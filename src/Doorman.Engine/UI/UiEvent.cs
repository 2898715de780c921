/*
 * Keeps lists of callbacks, with or without a value, and calls them in order. Invoke runs over a
 * copy of the list, so a listener added or removed during a run counts from the next one.
 */
namespace Doorman.Engine;

internal interface IUiEvent
{
    /// <summary>
    /// Gives an event of the same type without listeners, for callers that do not know T.
    /// </summary>
    object CreateEmpty();
}

/// <summary>A list of listeners run in the order they were added. Safe to change while it runs.</summary>
public sealed class UiEvent : IUiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action a) => _listeners.Add(a);
    /// <summary>
    /// Removes one match, so a listener added twice is still called once.
    /// </summary>
    public void RemoveListener(Action a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray()) l();
    }

    object IUiEvent.CreateEmpty() => new UiEvent();
}

public sealed class UiEvent<T> : IUiEvent
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;
    public void AddListener(Action<T> a) => _listeners.Add(a);
    public void RemoveListener(Action<T> a) => _listeners.Remove(a);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        foreach (var l in _listeners.ToArray()) l(value);
    }

    object IUiEvent.CreateEmpty() => new UiEvent<T>();
}
