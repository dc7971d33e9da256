/*
 * Compares the pose of each door with the one remembered from the frame before, and plays the
 * sound only on the frame when the doors go from standing still to moving.
 */
using System.Numerics;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace Art.Cargo;

/// <summary>Plays a car's door sound each time its doors start to move, opening or closing.</summary>
public sealed class DoorSounds : Component, ILateUpdatable
{
    public List<Transform> doors = new();

    public AudioSource? sound;

    private Vector2[] _lastPositions = Array.Empty<Vector2>();
    private float[] _lastRotations = Array.Empty<float>();
    private bool _moving;

    protected override void Start() => Remember();

    public void LateUpdate()
    {
        var moving = false;
        // The list must not grow between two updates: the loop looks up each door's remembered
        // pose by its index.
        for (var i = 0; i < doors.Count; i++)
            moving |= doors[i].LocalPosition != _lastPositions[i] || doors[i].LocalRotation != _lastRotations[i];
        if (moving && !_moving)
            sound?.Play();
        _moving = moving;
        Remember();
    }

    private void Remember()
    {
        _lastPositions = doors.Select(d => d.LocalPosition).ToArray();
        _lastRotations = doors.Select(d => d.LocalRotation).ToArray();
    }
}
