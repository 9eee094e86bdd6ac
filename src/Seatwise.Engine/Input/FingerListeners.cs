using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Input;

/// <summary>
/// The listeners of one finger event. A raise reaches every listener registered when it began, whatever
/// the listeners add or remove meanwhile: changes make a new array and the raise walks the old one.
/// </summary>
internal sealed class FingerListeners
{
    private Action<Finger>[] _listeners = [];

    public void Add(Action<Finger> listener) => _listeners = [.. _listeners, listener];

    public void Remove(Action<Finger> listener)
    {
        var index = Array.IndexOf(_listeners, listener);
        if (index < 0) return;
        _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    public void Raise(Finger finger)
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](finger);
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name}: {ex.Message} (finger event)\n{ex.StackTrace}");
            }
        }
    }
}
