using System.Collections;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.Services;

namespace IdleBrevolta.Game.Sound;

/// <summary>
/// The game's music and sound effects on three channels of the platform's sound output: the music, the main
/// effect channel and a second effect channel for sounds that must not cut the main one.
/// </summary>
public sealed class SoundManager : SingleInstance<SoundManager>
{
    public const int musicChannel = 0;
    public const int sfxChannel = 1;
    public const int secondaryChannel = 2;

    /// <summary>The volume of both channels in a new game.</summary>
    public const float defaultVolume = 0.5f;

    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;
    public float musicVolume = defaultVolume;
    public float sfxVolume = defaultVolume;
    public string bgmGame = Clips.bgmGame;
    public string bgmMenu = Clips.bgmMenu;
    public string woosh = Clips.woosh;

    public ISoundChannel sfx = null!;
    public ISoundChannel musicSource = null!;
    public ISoundChannel secondarySFX = null!;

    /// <summary>The track on the music channel, null before the first.</summary>
    private string? currentMusic;

    /// <summary>Raised when either volume changes; the sound manager applies the new volumes.</summary>
    public static readonly GameEvent SoundChanged = GameEvent.PerWorld();

    protected override bool SurvivesSceneChange => true;

    /// <summary>A volume as it may be used: within 0..1, and the default for a value that is not a number.</summary>
    public static float ClampVolume(float volume) => float.IsNaN(volume) ? defaultVolume : Math.Clamp(volume, 0f, 1f);

    public static void RaiseSoundChanged() => SoundChanged.Raise();

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        var output = World.Services.Sound;
        musicSource = output.Channel(musicChannel);
        sfx = output.Channel(sfxChannel);
        secondarySFX = output.Channel(secondaryChannel);
        ApplyNewSoundVolumes();
    }

    protected override void OnEnable() => Listen(SoundChanged, ApplyNewSoundVolumes);

    /// <summary>The game track, unless a scene has already chosen its own.</summary>
    protected override void Start()
    {
        if (currentMusic == null) SetBGMAsGame();
    }

    /// <summary>Plays a clip on the main channel, replacing what it was playing.</summary>
    public void PlaySingle(string clip) => sfx.Play(clip);

    /// <summary>Plays a clip on the second channel at the main channel's volume; the main channel plays on.</summary>
    public void PlaySingleOnSecondary(string clip)
    {
        secondarySFX.Volume = sfx.Volume;
        secondarySFX.Play(clip);
    }

    /// <summary>One of the clips, at a random pitch that stays on the main channel until the next randomised sound.</summary>
    public void RandomizeSfx(params string[] clips)
    {
        var random = World.Services.Random;
        var clip = clips[random.Range(0, clips.Length)];
        sfx.Pitch = random.Range(lowPitchRange, highPitchRange);
        sfx.Play(clip);
    }

    public void SetBGMAsGame() => PlayMusic(bgmGame);

    public void SetBGMAsMenu() => PlayMusic(bgmMenu);

    /// <summary>Loops the track; a track already playing goes on without starting over (the first screen hands its music to the loading screen).</summary>
    private void PlayMusic(string clip)
    {
        if (clip == currentMusic && musicSource.IsPlaying) return;
        currentMusic = clip;
        musicSource.Play(clip, loop: true);
    }

    public void SetBGMVolumeMultiplier(float v) => musicSource.Volume = v;

    public void SetSFXVolumeMultiplier(float v) => sfx.Volume = v;

    public void PlayWoosh() => StartRoutine(WooshAfterADelay());

    public void ApplyNewSoundVolumes()
    {
        sfx.Volume = sfxVolume;
        musicSource.Volume = musicVolume;
    }

    private IEnumerator WooshAfterADelay()
    {
        yield return new WaitForSeconds(0.1f);
        PlaySingle(woosh);
    }
}
