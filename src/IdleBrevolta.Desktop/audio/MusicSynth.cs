namespace IdleBrevolta.Desktop.Audio;

/// <summary>
/// The game's two music loops, synthesised as 16-bit mono PCM. Every note is written into a ring as long as the loop,
/// so a tail that runs past the end sounds again at the start and the loop has no seam.
/// </summary>
public static class MusicSynth
{
    public const string Game = "bgm_game";
    public const string Menu = "bgm_menu";

    /// <summary>The samples of a named loop, or null for a name that is not a loop.</summary>
    public static short[]? Render(string name) => name.ToLowerInvariant() switch
    {
        Game => Loop(beatsPerMinute: 112, chords: [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]], brightness: 1f),
        Menu => Loop(beatsPerMinute: 84, chords: [[53, 57, 60], [55, 59, 62], [52, 55, 59], [57, 60, 64]], brightness: 0.6f),
        _ => null,
    };

    /// <summary>Four bars per chord pass, twice: a bass on each beat, the chord held, a melody picked from the chord.</summary>
    private static short[] Loop(float beatsPerMinute, int[][] chords, float brightness)
    {
        const int beatsPerBar = 4, passes = 2;
        float beat = 60f / beatsPerMinute;
        int bars = chords.Length * passes;
        var ring = new float[(int)MathF.Round(bars * beatsPerBar * beat * ClipSynth.SampleRate)];
        var random = new Random(17);
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % chords.Length];
            float barStart = bar * beatsPerBar * beat;
            foreach (var note in chord) Note(ring, barStart, beatsPerBar * beat, note, 0.045f, decay: 0.8f, harmonics: 0.15f);
            for (int b = 0; b < beatsPerBar; b++)
                Note(ring, barStart + b * beat, beat, chord[0] - 12, 0.13f, decay: 3f, harmonics: 0.35f);
            for (int step = 0; step < beatsPerBar * 2; step++)
            {
                // The melody rests now and then, and moves up an octave in the second pass.
                if (random.Next(4) == 0) continue;
                int note = chord[random.Next(chord.Length)] + 12 * (bar >= chords.Length ? 2 : 1);
                Note(ring, barStart + step * beat / 2, beat, note, 0.07f * brightness + 0.02f, decay: 5f, harmonics: 0.3f * brightness);
            }
        }
        var pcm = new short[ring.Length];
        for (int i = 0; i < ring.Length; i++) pcm[i] = (short)(Math.Clamp(ring[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>Adds a soft plucked note of MIDI number <paramref name="midi"/> into the ring, wrapping past its end.</summary>
    private static void Note(float[] ring, float start, float seconds, int midi, float amplitude, float decay, float harmonics)
    {
        float frequency = 440f * MathF.Pow(2, (midi - 69) / 12f);
        int first = (int)(start * ClipSynth.SampleRate), length = (int)(seconds * ClipSynth.SampleRate);
        const int attack = 220;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)ClipSynth.SampleRate;
            float wave = MathF.Sin(2 * MathF.PI * frequency * t) + harmonics * MathF.Sin(4 * MathF.PI * frequency * t);
            float envelope = MathF.Min(1f, i / (float)attack) * MathF.Exp(-decay * t) * MathF.Min(1f, (length - i) / 512f);
            ring[(first + i) % ring.Length] += amplitude * wave * envelope;
        }
    }
}
