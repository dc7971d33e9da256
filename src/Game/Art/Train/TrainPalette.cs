using RailHaul.Engine.Rendering;

namespace Art.Train;

/// <summary>The colours the trains are drawn in besides their stored paint.</summary>
internal static class TrainPalette
{
    public static readonly Color Ink = Color.FromHex("#2B2A33");
    public static readonly Color Iron = Color.FromHex("#4A4F57");
    public static readonly Color Steel = Color.FromHex("#8E969F");
    public static readonly Color Brass = Color.FromHex("#E8B04B");
    public static readonly Color Window = Color.FromHex("#FCE7B2");
    public static readonly Color LampGlow = Color.FromHex("#FFF1A8");
    public static readonly Color Spark = Color.FromHex("#FFD36B");
    public static readonly Color Sand = Color.FromHex("#E0B06A");

    /// <summary>The boost's glints: a hot blue-white.</summary>
    public static readonly Color BoostGlow = Color.FromHex("#DDF6FF");
}
