using System.Numerics;
using RailHaul.Engine.Core;
using RailHaul.Engine.Input;
using RailHaul.TestSupport.EndToEnd;

namespace RailHaul.Game.Tests.EndToEnd;

/// <summary>
/// Random input from a seed: taps, long presses, drags, pinches, wheel turns and keys (Esc, the back and pause
/// key, among them) anywhere on the screen, with idle gaps. It stops at the first error logged, keeping the
/// last actions so that a failure names the seed and what led to it.
/// </summary>
internal sealed class Monkey
{
    private static readonly Key[] Keys =
    {
        Key.Escape, Key.Escape, Key.Space, Key.Enter, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow,
        Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.Digit1, Key.Digit2, Key.Tab, Key.Backspace,
    };

    private readonly GameProcess _game;
    private readonly Rng _random;
    private readonly Queue<string> _recent = new();
    private readonly int _errorsAtStart;

    public Monkey(GameProcess game, int seed)
    {
        _game = game;
        Seed = seed;
        _random = new Rng(seed);
        _errorsAtStart = game.Errors.Count();
    }

    public int Seed { get; }

    /// <summary>Frames run in each scene, by the active scene's name.</summary>
    public Dictionary<string, int> FramesInScene { get; } = new();

    /// <summary>Escape presses sent: the pause and resume of the run.</summary>
    public int EscapePresses { get; private set; }

    public bool FailedOnError => _game.Errors.Count() > _errorsAtStart;

    /// <summary>The seed and the last actions, for a failure message.</summary>
    public string Trail => $"seed {Seed}; last actions: {string.Join(" | ", _recent)}";

    /// <summary>Runs random input for about <paramref name="frames"/> frames (the last action is finished), or until an error is logged; then lets go.</summary>
    public void Run(int frames)
    {
        var ran = 0;
        while (ran < frames && !FailedOnError)
        {
            QueueAction();
            while (!_game.Input.IsIdle && !FailedOnError)
            {
                Step();
                ran++;
            }
        }
        // Let go of everything, as a player lifting the finger and the keys.
        _game.Input.Frame(f =>
        {
            f.PointerDown = false;
            f.KeysDown.Clear();
            f.Touches = null;
        });
        _game.RunInput();
    }

    private void Step()
    {
        _game.Frame();
        var scene = _game.ActiveScene ?? "";
        FramesInScene[scene] = FramesInScene.GetValueOrDefault(scene) + 1;
    }

    private void QueueAction()
    {
        var input = _game.Input;
        var kind = _random.Range(0, 100);
        if (kind < 35)
        {
            var at = Point();
            var hold = _random.Range(1, 12);
            Note($"tap {Show(at)} hold {hold}");
            input.Tap(at.X, at.Y, hold);
        }
        else if (kind < 55)
        {
            var (from, to) = (Point(), Point());
            var frames = _random.Range(3, 40);
            Note($"drag {Show(from)}->{Show(to)} in {frames}");
            input.Drag(from, to, frames);
        }
        else if (kind < 63)
        {
            var notches = _random.Range(-3, 4);
            Note($"wheel {notches}");
            input.Scroll(notches);
        }
        else if (kind < 67)
        {
            var centre = Point();
            var (a, b) = (_random.Range(60f, 600f), _random.Range(60f, 600f));
            Note($"pinch at {Show(centre)} {a:0}->{b:0}");
            input.Pinch(centre, a, b, _random.Range(5, 30));
        }
        else if (kind < 85)
        {
            var key = Keys[_random.Range(0, Keys.Length)];
            var hold = _random.Range(1, 30);
            if (key == Key.Escape)
                EscapePresses++;
            Note($"key {key} for {hold}");
            input.Key(key, hold);
        }
        else
        {
            var idle = _random.Range(5, 120);
            Note($"idle {idle}");
            input.Wait(idle);
        }
    }

    private Vector2 Point()
    {
        var backend = _game.Host.Renderer.Backend;
        return new Vector2(_random.Range(0f, backend.ScreenWidth - 1), _random.Range(0f, backend.ScreenHeight - 1));
    }

    private static string Show(Vector2 p) => $"({p.X:0},{p.Y:0})";

    private void Note(string action)
    {
        _recent.Enqueue($"[{_game.ActiveScene}] {action}");
        while (_recent.Count > 25)
            _recent.Dequeue();
    }
}
