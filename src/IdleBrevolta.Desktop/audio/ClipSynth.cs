/*
 * Builds each clip from a recipe in Render: Tone, Sweep and Noise each return a float layer
 * starting at time zero, and Mix adds the layers and converts them to 16-bit samples. Sequence
 * instead joins tones end to end and passes the result to Mix as a single layer. The generators
 * share no state and the noise seeds are fixed, so a name gives the same samples on each call.
 */
namespace IdleBrevolta.Desktop.Audio;

/// <summary>The game's short sound effects, synthesised as 16-bit mono PCM.</summary>
public static class ClipSynth
{
    /// <summary>
    /// Samples per second, also used by MusicSynth. Pitches and lengths are derived from it, but
    /// the closing fade is counted in samples, so its duration would change with the rate.
    /// </summary>
    public const int SampleRate = 44100;

    /// <summary>
    /// Each entry needs an arm in Render, spelled in lower case because Render lowers the name
    /// before matching; without one, Render returns null.
    /// </summary>
    public static readonly string[] Names =
        ["click", "coin", "milestone", "purchase", "pop", "woosh", "sell", "box", "diamonds", "roach", "error",
         "chef_reveal", "chef_star_0", "chef_star_1", "chef_star_2", "achievement"];

    /// <summary>The samples of a named clip, or null for a name the synthesiser does not know.</summary>
    public static short[]? Render(string name) => name.ToLowerInvariant() switch
    {
        "sell" => Sequence((1568, 0.05f), (2093, 0.16f)),
        "box" => Mix(Sweep(190, 80, 0.2f, 0.55f, decay: 16f), Tone(1760, 0.3f, 0.12f, decay: 10f)),
        "diamonds" => Sequence((2093, 0.05f), (2637, 0.05f), (3136, 0.05f), (4186, 0.25f)),
        "roach" => Mix(Noise(0.22f, 0.35f, decay: 10f, seed: 3), Sweep(900, 1400, 0.05f, 0.12f, decay: 60f)),
        "error" => Sequence((247, 0.1f), (185, 0.22f)),
        "click" => Mix(Tone(2200, 0.035f, 0.35f, decay: 90f), Noise(0.02f, 0.15f, decay: 200f, seed: 1)),
        "pop" => Mix(Sweep(520, 1250, 0.09f, 0.45f, decay: 35f)),
        "coin" => Sequence((988, 0.07f), (1319, 0.28f)),
        "purchase" => Sequence((1047, 0.06f), (1319, 0.06f), (1568, 0.22f)),
        "milestone" => Sequence((523, 0.09f), (659, 0.09f), (784, 0.09f), (1047, 0.5f)),
        // Three quick notes and a held one: an achievement's notice.
        "achievement" => Sequence((784, 0.08f), (988, 0.08f), (1319, 0.08f), (1568, 0.45f)),
        "woosh" => Mix(Noise(0.35f, 0.3f, decay: 0f, seed: 7, swell: true)),
        // A rising sweep under a bright chord: the card turning over.
        "chef_reveal" => Mix(Sweep(330, 990, 0.3f, 0.3f, decay: 4f), Tone(1319, 0.45f, 0.12f, decay: 5f), Tone(1568, 0.45f, 0.1f, decay: 5f)),
        // Each pair of stars rings a step higher.
        "chef_star_0" => Mix(Tone(1568, 0.25f, 0.3f, decay: 14f)),
        "chef_star_1" => Mix(Tone(1976, 0.25f, 0.3f, decay: 14f)),
        "chef_star_2" => Mix(Tone(2349, 0.3f, 0.3f, decay: 12f), Tone(3136, 0.3f, 0.1f, decay: 14f)),
        _ => null,
    };

    private static float[] Tone(float frequency, float seconds, float amplitude, float decay)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            // A little third harmonic gives the tone a bell-like edge.
            float wave = MathF.Sin(2 * MathF.PI * frequency * t) + 0.25f * MathF.Sin(6 * MathF.PI * frequency * t);
            samples[i] = amplitude * wave * MathF.Exp(-decay * t) * FadeOut(i, samples.Length);
        }
        return samples;
    }

    /// <summary>
    /// Glides linearly from one frequency to the other over the whole length, while the loudness
    /// decays.
    /// </summary>
    private static float[] Sweep(float from, float to, float seconds, float amplitude, float decay)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        float phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float frequency = from + (to - from) * (t / seconds);
            // Phase is summed step by step because the frequency changes. Computing sin(2πft) with
            // a moving f would overshoot: a 520 to 1250 sweep would end near 1980 Hz.
            phase += 2 * MathF.PI * frequency / SampleRate;
            samples[i] = amplitude * MathF.Sin(phase) * MathF.Exp(-decay * t) * FadeOut(i, samples.Length);
        }
        return samples;
    }

    /// <summary>
    /// With swell, the loudness follows half a sine, silent at the start and loudest midway, and
    /// decay is ignored.
    /// </summary>
    private static float[] Noise(float seconds, float amplitude, float decay, int seed, bool swell = false)
    {
        var random = new Random(seed);
        var samples = new float[(int)(seconds * SampleRate)];
        float low = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float progress = t / seconds;
            // A one-pole low-pass whose opening follows the swell makes the rush of air.
            float opening = swell ? 0.02f + 0.3f * MathF.Sin(MathF.PI * progress) : 1f;
            // An opening of 1 passes the raw noise through unchanged; with swell it runs from 0.02
            // up to 0.32 midway, so the middle sounds brightest.
            low += opening * ((float)(random.NextDouble() * 2 - 1) - low);
            float envelope = swell ? MathF.Sin(MathF.PI * progress) : MathF.Exp(-decay * t);
            samples[i] = amplitude * low * envelope * FadeOut(i, samples.Length);
        }
        return samples;
    }

    private static short[] Sequence(params (float Frequency, float Seconds)[] notes)
    {
        var parts = new List<float>();
        // Dividing 6 by the length lets each note, short or long, fall to e^-6, about 0.25 % of
        // its level, by its end.
        foreach (var (frequency, seconds) in notes) parts.AddRange(Tone(frequency, seconds, 0.3f, decay: 6f / seconds));
        return Mix(parts.ToArray());
    }

    private static short[] Mix(params float[][] layers)
    {
        // The longest layer sets the clip's length; shorter ones add nothing past their end. At
        // least one layer is required, as Max throws on none.
        int length = layers.Max(l => l.Length);
        var pcm = new short[length];
        for (int i = 0; i < length; i++)
        {
            float sum = 0;
            foreach (var layer in layers)
                if (i < layer.Length) sum += layer[i];
            // Clamping comes before the cast: a sum of 1.2 would give 39320, beyond what a short
            // holds.
            pcm[i] = (short)(Math.Clamp(sum, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    /// <summary>A few milliseconds of fade at the end, so a clip never stops with a click.</summary>
    private static float FadeOut(int index, int length)
    {
        // Counted in samples, about 2.9 ms at 44100 Hz. The last sample has 1 left, so it is
        // scaled by 1/128.
        const int fade = 128;
        int left = length - index;
        return left >= fade ? 1f : left / (float)fade;
    }
}
