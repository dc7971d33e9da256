using RailHaul.Engine.Audio;
using RailHaul.Engine.Core;

namespace Scripts.Sound;

/// <summary>
/// Starts a music source on a loop that was still being synthesised when the source was made, in the first frame
/// after it is done, and then removes itself. A loop that a scene change swapped in meanwhile goes on playing.
/// </summary>
internal sealed class LateMusicStart : Component, IUpdatable
{
    public AudioSource Music = null!;

    /// <summary>The loop's entry: taking the clip through it lets the next change to its scene see it playing.</summary>
    public SceneMusic Entry = null!;

    public Task Making = Task.CompletedTask;

    public void Update()
    {
        if (!Making.IsCompleted)
            return;
        Host.Destroy(this);
        // Made by now, so this does not wait; a failed synthesis throws here as it would have at the start.
        var clip = Entry.MusicClip;
        if (Music.Clip != null)
            return;
        Music.Clip = clip;
        Music.Play();
    }
}
