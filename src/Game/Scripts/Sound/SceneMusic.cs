using RailHaul.Engine.Audio;

namespace Scripts.Sound;

/// <summary>One entry of the audio manager's music list: a clip and the scenes it may play in.</summary>
[Serializable]
public class SceneMusic
{
    private AudioClip? _clip;

    /// <summary>The clip; when only <see cref="MakeClip"/> is given, it is made on the first read.</summary>
    public AudioClip? MusicClip
    {
        get => _clip ??= MakeClip?.Invoke();
        set => _clip = value;
    }

    /// <summary>Makes the clip when it is first wanted, so music that is never played is never synthesised.</summary>
    public Func<AudioClip?>? MakeClip;

    /// <summary>The kind of place the clip is meant for, used by trigger switches.</summary>
    public MusicTrigger MusicTrigger;

    /// <summary>Scene names, matched exactly.</summary>
    public string[] Scenes = Array.Empty<string>();

    /// <summary>True when the entry's clip is <paramref name="clip"/>, without making a clip not made yet (it cannot be playing).</summary>
    public bool Holds(AudioClip? clip) => clip != null && ReferenceEquals(_clip, clip);

    /// <summary>True when there is a clip, or a way to make one.</summary>
    public bool HasMusic => _clip != null || MakeClip != null;
}
