using System.Numerics;
using RailHaul.Engine.Audio;
using RailHaul.Engine.Rendering;

namespace CodeBase.UI.NButton;

public partial class TweenBtn
{
    /// <summary>The press effects, each part picked by a flag.</summary>
    [Flags]
    public enum EffectType
    {
        Color = 1,
        Rotate = 2,
        Scale = 4,
        Sound = 8,
        Position = 16,
    }

    /// <summary>How an effect plays after its forward tween.</summary>
    public enum Looping
    {
        /// <summary>There and back once.</summary>
        PingPong = 0,
        /// <summary>There, then jump back.</summary>
        Ping = 1,
        /// <summary>There and back, repeated.</summary>
        PingPongLoop = 2,
        /// <summary>There, repeated from the start.</summary>
        PingLoop = 3,
    }

    /// <summary>The values of the effects; seconds for times, degrees for rotations, canvas units for positions.</summary>
    public class Data
    {
        public EffectType type;

        public Vector2 ScaleFrom = Vector2.One;
        public Vector2 ScaleTo = new(1.1f, 1.1f);
        public float ScaleTime = 0.1f;
        public Looping ScaleLoop = Looping.PingPong;

        public Color ColorFromImage = Color.White;
        public Color ColorToImage = Color.FromFloats(0.8f, 0.8f, 0.8f);
        public Color ColorFromText = Color.White;
        public Color ColorToText = Color.FromFloats(0.8f, 0.8f, 0.8f);
        public float ColorTime = 0.1f;
        public Looping ColorLoop = Looping.PingPong;

        public float RotFrom;
        public float RotTo = 5f;
        public float RotTime = 0.1f;
        public int RotCount = 3;

        /// <summary>Not used by the rotation.</summary>
        public Looping RotLoop;

        /// <summary>Position values are relative to the object's place on the screen.</summary>
        public bool Relative = true;

        /// <summary>The offset added to the position values when <see cref="Relative"/> is set.</summary>
        public Vector2 oldPos;

        public Vector2 PosFrom;
        public Vector2 PosTo = new(0f, 1f);
        public float PosTime = 0.1f;
        public Looping PosLoop = Looping.PingPong;

        public AudioClip? clip;
        public float volume = 1f;

        /// <summary>A copy that shares only the clip.</summary>
        public Data Copy() => (Data)MemberwiseClone();
    }
}

/// <summary>Press-effect values shared by many objects.</summary>
public class TweenBtnPreset
{
    public bool Protected;

    public TweenBtn.Data data = new();

    public void FillReferences()
    {
    }
}
