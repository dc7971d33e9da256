namespace Scripts.Sound;

/// <summary>The kind of place a music clip is meant for.</summary>
public enum MusicTrigger
{
    Default = 0,
    Map = 1,
    Cargo = 2,
    Gameplay = 3,
}
