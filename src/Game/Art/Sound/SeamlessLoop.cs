using RailHaul.Engine.Audio.Synthesis;

namespace Art.Sound;

/// <summary>Turns a sound made a little longer than a loop into a loop without a click where it wraps round.</summary>
public static class SeamlessLoop
{
    /// <summary>
    /// Keeps the first <paramref name="loopSeconds"/> of <paramref name="longer"/> and fades what lies past them
    /// into the start, over <paramref name="crossfadeSeconds"/>, so the end flows into the beginning; filter
    /// settling at the very start is hidden under the faded-in tail.
    /// </summary>
    public static SoundBuffer Make(SoundBuffer longer, double loopSeconds, double crossfadeSeconds)
    {
        var rate = longer.SampleRate;
        var loopFrames = (int)Math.Round(loopSeconds * rate);
        var fadeFrames = (int)Math.Round(crossfadeSeconds * rate);
        if (longer.Frames < loopFrames + fadeFrames)
            throw new ArgumentException($"SeamlessLoop: {longer.Length:0.###} s is shorter than the loop and its cross-fade.", nameof(longer));
        var loop = new SoundBuffer(rate, loopFrames);
        var source = longer.Samples;
        var target = loop.Samples;
        for (var i = 0; i < loopFrames; i++)
            target[i] = source[i];
        for (var i = 0; i < fadeFrames; i++)
        {
            var t = (float)i / fadeFrames;
            target[i] = source[i] * t + source[loopFrames + i] * (1 - t);
        }
        return loop;
    }
}
