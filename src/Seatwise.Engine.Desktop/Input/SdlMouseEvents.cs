using System.Numerics;
using System.Runtime.InteropServices;

namespace Seatwise.Engine.Desktop.Input;

/// <summary>
/// The window's own mouse motion and left-button events, caught as SDL queues them (the stream MonoGame
/// pumps). The polled global mouse state can miss motion sent through XTest (remote desktops, test
/// automation) while a button is held; these events carry every motion, whatever sends it.
/// Events are kept in order until <see cref="Drain"/> hands them to the pointer tracker.
/// </summary>
internal sealed class SdlMouseEvents : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint TouchMouseId = uint.MaxValue;
    private const byte LeftButton = 1;
    private const int Capacity = 512;

    private readonly object _gate = new();
    private readonly MouseEvent[] _events = new MouseEvent[Capacity];
    private int _count;
    private bool _pressed;
    private GCHandle _self;

    private readonly record struct MouseEvent(bool Pressed, Vector2 Position);

    private SdlMouseEvents()
    {
    }

    /// <summary>Starts watching SDL's event queue; null when SDL cannot be reached (the host then polls).</summary>
    public static SdlMouseEvents? TryStart()
    {
        var watcher = new SdlMouseEvents();
        watcher._self = GCHandle.Alloc(watcher);
        if (Hosting.SdlNative.TryAddEventWatch(WatchPointer(), GCHandle.ToIntPtr(watcher._self))) return watcher;
        watcher._self.Free();
        return null;
    }

    /// <summary>Feeds the events since the last call, in order, to the tracker; false when there were none.</summary>
    public bool Drain(PointerTracker tracker, Vector2 toScreen, Vector2 screenSize, Engine.Input.InputQueue queue)
    {
        lock (_gate)
        {
            if (_count == 0) return false;
            for (var i = 0; i < _count; i++)
                tracker.Mouse(_events[i].Pressed, _events[i].Position * toScreen, screenSize, queue);
            _count = 0;
            return true;
        }
    }

    public void Dispose()
    {
        if (!_self.IsAllocated) return;
        Hosting.SdlNative.TryDelEventWatch(WatchPointer(), GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    /// <summary>One SDL event: the type, then for mouse events the device (touch-made copies are skipped) and the position.</summary>
    internal void Take(uint type, uint which, byte button, int x, int y)
    {
        if (which == TouchMouseId) return;
        lock (_gate)
        {
            switch (type)
            {
                case MouseMotion:
                    break;
                case MouseButtonDown when button == LeftButton:
                    _pressed = true;
                    break;
                case MouseButtonUp when button == LeftButton:
                    _pressed = false;
                    break;
                default:
                    return;
            }
            var item = new MouseEvent(_pressed, new Vector2(x, y));
            // A full buffer (a frame that stalled) keeps the latest motion in its last slot and makes room for
            // presses and releases by dropping the oldest event, so the button's state is never lost.
            if (_count == Capacity)
            {
                if (type == MouseMotion)
                {
                    _events[_count - 1] = item;
                    return;
                }
                Array.Copy(_events, 1, _events, 0, Capacity - 1);
                _count--;
            }
            _events[_count++] = item;
        }
    }

    private static unsafe IntPtr WatchPointer() => (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnEvent;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        try
        {
            var type = (uint)Marshal.ReadInt32(sdlEvent, 0);
            if (type is < MouseMotion or > MouseButtonUp) return 1;
            if (GCHandle.FromIntPtr(userData).Target is not SdlMouseEvents self) return 1;
            var which = (uint)Marshal.ReadInt32(sdlEvent, 12);
            // Motion: type, timestamp, windowID, which, state, x, y. Button: type, timestamp, windowID, which, button, state, clicks, padding, x, y.
            if (type == MouseMotion)
                self.Take(type, which, 0, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
            else
                self.Take(type, which, Marshal.ReadByte(sdlEvent, 16), Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        }
        catch (Exception)
        {
            // Nothing may escape into SDL's native frame.
        }
        return 1;
    }
}
