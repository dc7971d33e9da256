using RailHaul.Engine.Audio;

namespace Scripts.Sound;

/// <summary>One entry of the audio manager's music list: a clip and the scenes it may play in.</summary>
[Serializable]
public class SceneMusic
{
    public AudioClip? MusicClip;

    /// <summary>The kind of place the clip is meant for, used by trigger switches.</summary>
    public MusicTrigger MusicTrigger;

    /// <summary>Scene names, matched exactly.</summary>
    public string[] Scenes = Array.Empty<string>();
}
