/*
 * Turns clip names into sound along two paths: one-shot clips become raylib sounds that channels
 * play through aliases, and looping clips become music streams that read from native memory. The
 * output owns both caches, filled when a name is first played, while a channel holds only its
 * aliases and what it is playing now. Update must run each frame while a stream plays, or its
 * buffers run empty. IsAudible is checked before raylib is asked to play, stop or release, and
 * Dispose clears it last, so later Play calls stay silent.
 */
using System.Runtime.InteropServices;
using IdleBrevolta.Desktop.Host;
using IdleBrevolta.Platform.Services;
using Raylib_cs;

namespace IdleBrevolta.Desktop.Audio;

/// <summary>
/// Sound channels on raylib's audio device. Each clip is synthesised once; each channel plays its own alias of
/// it, so channels never cut each other. A looping clip (the music) plays as a stream, which raylib loops without a
/// gap. Without a sound device every call is accepted and nothing is heard.
/// </summary>
public sealed unsafe class RaylibSoundOutput : ISoundOutput, IDisposable
{
    private readonly Dictionary<int, SoundChannel> channels = new();
    /// <summary>
    /// A null value records a name that has no samples, so it is rendered and logged once and not
    /// on every play.
    /// </summary>
    private readonly Dictionary<string, Sound?> clips = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, LoopStream?> loops = new(StringComparer.OrdinalIgnoreCase);
    private readonly ILog log;

    public RaylibSoundOutput(ILog log)
    {
        this.log = log;
        // Must come before InitAudioDevice, because the search for a device is what triggers the
        // messages.
        AlsaErrors.Silence();
        // Raylib's warning that no playback device was found would repeat the game's own line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(DesktopHost.RaylibLogLevel);
        IsAudible = Raylib.IsAudioDeviceReady();
        log.Write(IsAudible ? "[Desktop] Sound device ready" : "[Desktop] No sound device; the game runs silently");
    }

    /// <summary>False when there is no sound device: the game runs silently.</summary>
    public bool IsAudible { get; private set; }

    public ISoundChannel Channel(int index)
    {
        if (!channels.TryGetValue(index, out var channel))
        {
            channel = new SoundChannel(this);
            channels[index] = channel;
        }
        return channel;
    }

    /// <summary>Feeds the playing streams; called once per frame.</summary>
    public void Update()
    {
        if (!IsAudible) return;
        foreach (var channel in channels.Values) channel.FeedStream();
    }

    /// <summary>The looping stream of a clip, made once; its WAVE bytes stay allocated while the stream exists.</summary>
    private LoopStream? Loop(string name)
    {
        if (loops.TryGetValue(name, out var known)) return known;
        LoopStream? loop = null;
        // Music names are tried first, then effects, so an effect can loop as well. Clip asks
        // ClipSynth only, so a music name played without loop is logged and silent.
        var pcm = MusicSynth.Render(name) ?? ClipSynth.Render(name);
        if (pcm == null) log.Write($"[Desktop] No sound named '{name}'; it plays as silence.");
        else loop = LoopStream.Load(WaveFile.FromPcm(pcm, ClipSynth.SampleRate));
        // Stored even when null, whether the name is unknown or raylib could not open the stream,
        // so neither is tried again.
        loops[name] = loop;
        return loop;
    }

    private Sound? Clip(string name)
    {
        if (clips.TryGetValue(name, out var known)) return known;
        Sound? sound = null;
        var pcm = ClipSynth.Render(name);
        if (pcm == null) log.Write($"[Desktop] No sound named '{name}'; it plays as silence.");
        else sound = Load(pcm);
        clips[name] = sound;
        return sound;
    }

    /// <summary>Builds a sound from PCM; raylib copies the wave's data, so the native buffer is freed at once.</summary>
    private static Sound Load(short[] pcm)
    {
        var bytes = (nuint)(pcm.Length * sizeof(short));
        void* data = NativeMemory.Alloc(bytes);
        try
        {
            fixed (short* source = pcm) Buffer.MemoryCopy(source, data, (long)bytes, (long)bytes);
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = ClipSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    public void Dispose()
    {
        if (!IsAudible) return;
        // Channels go first: an alias shares the sample data of its source sound, and Unload stops
        // playback before anything is freed. The device closes after the sounds and streams.
        // IsAudible turns false only at the end because Stop checks it, and a second Dispose then
        // returns at once.
        foreach (var channel in channels.Values) channel.Unload();
        foreach (var sound in clips.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        clips.Clear();
        foreach (var loop in loops.Values) loop?.Unload();
        loops.Clear();
        Raylib.CloseAudioDevice();
        IsAudible = false;
    }

    private sealed class SoundChannel(RaylibSoundOutput output) : ISoundChannel
    {
        private readonly Dictionary<string, Sound> aliases = new(StringComparer.OrdinalIgnoreCase);
        private Sound? current;
        private LoopStream? stream;
        private float volume = 1f;
        private float pitch = 1f;

        public float Volume
        {
            get => volume;
            set
            {
                volume = Math.Clamp(value, 0f, 1f);
                if (current is { } s) Raylib.SetSoundVolume(s, volume);
                if (stream != null) Raylib.SetMusicVolume(stream.Music, volume);
            }
        }

        public float Pitch
        {
            get => pitch;
            set
            {
                // Zero or a negative pitch becomes 0.01; the value is kept for the next Play even
                // when nothing is playing.
                pitch = MathF.Max(0.01f, value);
                if (current is { } s) Raylib.SetSoundPitch(s, pitch);
                if (stream != null) Raylib.SetMusicPitch(stream.Music, pitch);
            }
        }

        /// <summary>
        /// A stream loops until Stop, so holding one counts as playing. A one-shot stays in current
        /// after it ends, so raylib is asked; without a device both are null and the answer is
        /// false.
        /// </summary>
        public bool IsPlaying => stream != null || (current is { } s && Raylib.IsSoundPlaying(s));

        public void Play(string clip, bool loop = false)
        {
            Stop();
            if (!output.IsAudible) return;
            if (loop)
            {
                stream = output.Loop(clip);
                if (stream == null) return;
                Raylib.SetMusicVolume(stream.Music, volume);
                Raylib.SetMusicPitch(stream.Music, pitch);
                Raylib.PlayMusicStream(stream.Music);
                return;
            }
            if (!aliases.TryGetValue(clip, out var alias))
            {
                if (output.Clip(clip) is not { } sound) return;
                alias = Raylib.LoadSoundAlias(sound);
                aliases[clip] = alias;
            }
            current = alias;
            // An alias is reused for later plays and keeps its old settings, so the channel's
            // present volume and pitch are set each time.
            Raylib.SetSoundVolume(alias, volume);
            Raylib.SetSoundPitch(alias, pitch);
            Raylib.PlaySound(alias);
        }

        public void Stop()
        {
            if (current is { } s && output.IsAudible) Raylib.StopSound(s);
            if (stream != null && output.IsAudible) Raylib.StopMusicStream(stream.Music);
            current = null;
            stream = null;
        }

        internal void FeedStream()
        {
            if (stream != null) Raylib.UpdateMusicStream(stream.Music);
        }

        internal void Unload()
        {
            Stop();
            foreach (var alias in aliases.Values) Raylib.UnloadSoundAlias(alias);
            aliases.Clear();
        }
    }

    /// <summary>A looping music stream and the WAVE bytes it reads from, which raylib does not copy.</summary>
    private sealed class LoopStream
    {
        private void* data;

        public Music Music { get; private init; }

        public static LoopStream? Load(byte[] wave)
        {
            // The stream reads from this memory while it plays; native memory is used because a
            // managed array may move once the fixed block ends.
            void* data = NativeMemory.Alloc((nuint)wave.Length);
            fixed (byte* source = wave) Buffer.MemoryCopy(source, data, wave.Length, wave.Length);
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, wave.Length);
                // No frames means raylib could not open the stream, so the bytes are freed here
                // and the channel stays silent.
                if (music.FrameCount == 0)
                {
                    NativeMemory.Free(data);
                    return null;
                }
                music.Looping = true;
                return new LoopStream { data = data, Music = music };
            }
        }

        public void Unload()
        {
            // The stream goes before its bytes, since it may still read from them until it is
            // unloaded.
            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free(data);
            data = null;
        }
    }
}
