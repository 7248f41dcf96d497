using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>
/// A list of listeners a widget calls. Listeners run in the order added, on the main thread; one that throws
/// is logged and the others still run. Listeners added or removed during a call take effect from the next call.
/// </summary>
public class UiEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>How many listeners are registered.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds a listener at the end; the same one added twice is called twice.</summary>
    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes one registration of the listener, if any.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in order.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { CaughtFailure.Report($"UI listener ({GetType().Name})", $"A UI listener failed ({GetType().Name})", e); }
        }
    }
}

/// <summary>A list of listeners that receive one value; see <see cref="UiEvent"/>.</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>How many listeners are registered.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds a listener at the end; the same one added twice is called twice.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes one registration of the listener, if any.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in order with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray())
        {
            try { listener(value); }
            catch (Exception e) { CaughtFailure.Report($"UI listener ({GetType().Name})", $"A UI listener failed ({GetType().Name})", e); }
        }
    }
}

/// <summary>Called when a <see cref="Button"/> is clicked.</summary>
public sealed class ButtonClickedEvent : UiEvent;

/// <summary>Called with a <see cref="Toggle"/>'s new state.</summary>
public sealed class ToggleEvent : UiEvent<bool>;

/// <summary>Called with a <see cref="Slider"/>'s new value.</summary>
public sealed class SliderEvent : UiEvent<float>;

/// <summary>Called with an <see cref="InputField"/>'s text.</summary>
public sealed class TextEvent : UiEvent<string>;
