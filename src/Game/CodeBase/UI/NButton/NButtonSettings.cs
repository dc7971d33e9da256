using RailHaul.Engine.Audio;
using RailHaul.Engine.Rendering;

namespace CodeBase.UI.NButton;

/// <summary>Colours, press scale and sounds shared by many buttons.</summary>
public class NButtonSettings
{
    public Color NormalColor = Color.White;
    public Color PressedColor = Color.White;
    public Color InactiveColor = Color.White;

    /// <summary>Uniform scale of a pressed button; 1 switches the press animation and the sensor scaling off.</summary>
    public float PressedScale = 0.8f;

    /// <summary>Seconds of the shrink on press (real time).</summary>
    public float DownScaleAnim = 0.1f;

    /// <summary>Seconds of the return on release (real time).</summary>
    public float UpScaleAnim = 0.1f;

    public AudioClip? ClickSound;

    /// <summary>Not played by the button.</summary>
    public AudioClip? UnavaibleSound;

    public AudioClip? PurchaiseSound;
    public AudioClip? UpgradeSound;

    public AudioMixerGroup? MixerOutput;
}
