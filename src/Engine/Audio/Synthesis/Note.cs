using System.Globalization;

namespace RailHaul.Engine.Audio.Synthesis;

/// <summary>Equal-tempered pitches: MIDI note numbers and note names ("A4" = 440 Hz, "C#3", "Eb5").</summary>
public static class Note
{
    private static readonly int[] Semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G from C

    /// <summary>Frequency in Hz of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Frequency in Hz of a note name: a letter A–G, an optional '#' or 'b', an octave number.</summary>
    public static double Frequency(string name) => Frequency(Midi(name));

    /// <summary>The MIDI number of a note name; throws with the name when it is not one.</summary>
    public static int Midi(string name)
    {
        var letter = name.Length > 0 ? char.ToUpperInvariant(name[0]) : ' ';
        if (letter is < 'A' or > 'G')
            throw new FormatException($"Note \"{name}\" does not start with a letter A–G.");
        var semitone = Semitones[letter - 'A'];
        var rest = name[1..];
        if (rest.StartsWith('#'))
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            semitone--;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Note \"{name}\" has no octave number.");
        return (octave + 1) * 12 + semitone;
    }
}
