using System.Numerics;

namespace RailHaul.Engine.Input;

/// <summary>
/// Input from a script, for headless tests and scripted play: a queue of frames, one taken per frame. Steps
/// append frames after the ones already queued and return the script, so they chain:
/// <c>script.Tap(100, 200).Wait(3).Drag(a, b, 10).Key(Key.Escape)</c>. When the queue runs dry the last state
/// holds (a held button stays held), except the wheel and the quick presses, which happen only in the frame a step asks for.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private readonly Queue<RawInput> _frames = new();
    private readonly RawInput _tail = new();
    private readonly RawInput _current = new();

    /// <summary>Frames queued and not yet read.</summary>
    public int PendingFrames => _frames.Count;

    /// <summary>Every queued frame has been read.</summary>
    public bool IsIdle => _frames.Count == 0;

    /// <summary>Hands the next queued frame to the input system; called once per frame.</summary>
    public void Poll(RawInput frame)
    {
        if (_frames.TryDequeue(out var next))
            _current.CopyFrom(next);
        else
        {
            // Like the wheel, a press that came and went belongs to its own frame only.
            _current.Scroll = 0;
            _current.PointerPressed = false;
            _current.KeysPressed.Clear();
        }
        frame.CopyFrom(_current);
    }

    /// <summary>Queues one frame: the state after the queued frames, changed by <paramref name="change"/>; its wheel and quick presses are its own.</summary>
    public ScriptedInputBackend Frame(Action<RawInput>? change = null)
    {
        change?.Invoke(_tail);
        var frame = new RawInput();
        frame.CopyFrom(_tail);
        _frames.Enqueue(frame);
        _tail.Scroll = 0;
        _tail.PointerPressed = false;
        _tail.KeysPressed.Clear();
        return this;
    }

    /// <summary>Queues frames in which nothing changes.</summary>
    public ScriptedInputBackend Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
            Frame();
        return this;
    }

    /// <summary>Moves the pointer in a straight line to <paramref name="to"/> (pixels), arriving in the last of <paramref name="frames"/> frames; the button stays as it is.</summary>
    public ScriptedInputBackend MoveTo(Vector2 to, int frames = 1)
    {
        var from = _tail.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            var at = Vector2.Lerp(from, to, (float)i / frames);
            Frame(f => f.PointerPosition = at);
        }
        return this;
    }

    /// <summary>One frame: the pointer at <paramref name="at"/> (or where it is) with the left button down.</summary>
    public ScriptedInputBackend PointerDown(Vector2? at = null) =>
        Frame(f =>
        {
            f.PointerPosition = at ?? f.PointerPosition;
            f.PointerDown = true;
        });

    /// <summary>One frame: the left button up where the pointer is.</summary>
    public ScriptedInputBackend PointerUp() => Frame(f => f.PointerDown = false);

    /// <summary>
    /// A tap at (x, y) pixels: the button goes down there in the first frame, is held for
    /// <paramref name="holdFrames"/> frames in all and goes up in the next one.
    /// </summary>
    public ScriptedInputBackend Tap(float x, float y, int holdFrames = 1)
    {
        PointerDown(new Vector2(x, y));
        Wait(holdFrames - 1);
        return PointerUp();
    }

    /// <summary>
    /// A click at (x, y) pixels whose press and release both arrive before one frame, as a quick click or a
    /// touchpad tap does: one frame in which the button was pressed and is already up again.
    /// </summary>
    public ScriptedInputBackend QuickTap(float x, float y)
    {
        Frame(f =>
        {
            f.PointerPosition = new Vector2(x, y);
            f.PointerDown = false;
            f.PointerPressed = true;
        });
        return this;
    }

    /// <summary>One frame in which the key was pressed and released again before the frame.</summary>
    public ScriptedInputBackend QuickKey(Key key)
    {
        Frame(f =>
        {
            f.KeysDown.Remove(key);
            f.KeysPressed.Add(key);
        });
        return this;
    }

    /// <summary>
    /// A drag: the button goes down at <paramref name="from"/> in the first frame, the pointer moves in a straight
    /// line and reaches <paramref name="to"/> after <paramref name="frames"/> more frames, and the button goes up
    /// there in the frame after.
    /// </summary>
    public ScriptedInputBackend Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        MoveTo(to, frames);
        return PointerUp();
    }

    /// <summary>A key held for <paramref name="frames"/> frames, then released in the next one.</summary>
    public ScriptedInputBackend Key(Key key, int frames = 1)
    {
        KeyDown(key);
        Wait(frames - 1);
        return KeyUp(key);
    }

    /// <summary>One frame in which the key goes down; it stays held until <see cref="KeyUp"/>.</summary>
    public ScriptedInputBackend KeyDown(Key key) => Frame(f => f.KeysDown.Add(key));

    /// <summary>One frame in which the key goes up.</summary>
    public ScriptedInputBackend KeyUp(Key key) => Frame(f => f.KeysDown.Remove(key));

    /// <summary>One frame in which the wheel turns by <paramref name="notches"/> (positive away from the user).</summary>
    public ScriptedInputBackend Scroll(float notches) => Frame(f => f.Scroll = notches);

    /// <summary>
    /// A two-finger pinch on the touchscreen, fingers level on either side of <paramref name="centre"/>: they touch
    /// down <paramref name="fromDistance"/> pixels apart, reach <paramref name="toDistance"/> after
    /// <paramref name="frames"/> more frames and lift in the frame after.
    /// </summary>
    public ScriptedInputBackend Pinch(Vector2 centre, float fromDistance, float toDistance, int frames)
    {
        for (var i = 0; i <= frames; i++)
        {
            var half = (fromDistance + (toDistance - fromDistance) * i / Math.Max(frames, 1)) / 2;
            Frame(f => f.Touches = new List<RawTouch>
            {
                new(centre - new Vector2(half, 0), true),
                new(centre + new Vector2(half, 0), true),
            });
        }
        return Frame(f => f.Touches = f.Touches!.Select(t => t with { Pressed = false }).ToList());
    }
}
