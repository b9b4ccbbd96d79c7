/*
 * Drives a sound manager inside a headless host and reads the results from a fake output that
 * records what was played and keeps the state of its channels. The first class adds the manager to
 * a bare scene tree and calls it directly; the second starts the whole game and looks only at the
 * tracks on the music channel. Time passes only when a test steps or runs the host, so delayed
 * sounds and component start-up need explicit frames.
 */
using IdleBrevolta.Game.Options;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Scenes;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Platform.Headless;
using IdleBrevolta.Platform.Services;
using IdleBrevolta.Tests.Rigs;

namespace IdleBrevolta.Tests.Sound;

/// <summary>The sound manager's three channels and the saved volumes, on the headless host's recording sound output.</summary>
public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SoundManager sound;

    public SoundManagerTests()
    {
        // The component does its start-up work in a frame, so the step has to follow before a test
        // can count on the game music playing.
        sound = host.World.SceneRoot.AddChild("Sound").AddComponent<SoundManager>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private RecordingSound Output => host.Fakes.Sound;
    private ISoundChannel Main => Output.Channel(SoundManager.sfxChannel);
    private ISoundChannel Second => Output.Channel(SoundManager.secondaryChannel);
    private ISoundChannel Music => Output.Channel(SoundManager.musicChannel);

    [Fact]
    public void The_game_music_starts_on_the_music_channel_and_the_menu_music_replaces_it()
    {
        // The whole list is compared, so this also proves that start-up plays one clip and nothing
        // on the other channels.
        Assert.Equal([(SoundManager.musicChannel, Clips.bgmGame)], Output.Played);
        sound.SetBGMAsMenu();
        Assert.Equal((SoundManager.musicChannel, Clips.bgmMenu), Output.Played[^1]);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void A_sound_on_the_second_channel_does_not_stop_the_main_one_and_takes_its_volume()
    {
        // The multiplier is set before either sound plays, and the secondary channel must show 0.3
        // once its own clip has started.
        sound.SetSFXVolumeMultiplier(0.3f);
        sound.PlaySingle(Clips.box);
        sound.PlaySingleOnSecondary(Clips.buy);
        Assert.True(Main.IsPlaying);
        Assert.True(Second.IsPlaying);
        Assert.Equal(0.3f, Second.Volume);
    }

    [Fact]
    public void After_a_randomised_sound_the_next_effect_on_the_main_channel_keeps_its_pitch()
    {
        var pitches = new List<float>();
        // Each round draws a pitch and then plays a plain effect on the same channel, which must
        // leave that pitch in place. Twenty rounds make it very unlikely that the draw gives the
        // same pitch or the same clip each time, which the checks below depend on.
        for (int i = 0; i < 20; i++)
        {
            sound.RandomizeSfx(Clips.roach, Clips.error);
            pitches.Add(Main.Pitch);
            sound.PlaySingle(Clips.coins);
            Assert.Equal(pitches[^1], Main.Pitch);
        }
        Assert.All(pitches, p => Assert.InRange(p, 0.95f, 1.05f));
        Assert.True(pitches.Distinct().Count() > 1);
        // The coins clip is the test's own plain effect, so it is filtered out to leave the drawn
        // clips; both candidates must have come up at least once.
        var drawn = Output.Played.Where(p => p.Channel == SoundManager.sfxChannel && p.Clip != Clips.coins).Select(p => p.Clip).Distinct();
        Assert.Equal([Clips.error, Clips.roach], drawn.Order());
        Assert.Equal(1f, Second.Pitch);
    }

    [Fact]
    public void The_woosh_plays_on_the_main_channel_a_tenth_of_a_second_later()
    {
        sound.PlayWoosh();
        // The two steps add up to 0.05 s and then 0.11 s, one on each side of the tenth of a
        // second.
        host.Step(0.05f);
        Assert.DoesNotContain((SoundManager.sfxChannel, Clips.woosh), Output.Played);
        host.Step(0.06f);
        Assert.Contains((SoundManager.sfxChannel, Clips.woosh), Output.Played);
    }

    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, 0.75f)]
    public void Changed_volumes_reach_the_music_and_main_channels_at_once(float music, float effects)
    {
        // Writing the fields alone is not what is tested: the raised event makes the manager copy
        // them to its channels, and no frame is stepped before the volumes are read.
        sound.musicVolume = music;
        sound.sfxVolume = effects;
        SoundManager.RaiseSoundChanged();
        Assert.Equal(music, Music.Volume);
        Assert.Equal(effects, Main.Volume);
    }

    /// <summary>
    /// Numbers outside 0 to 1 go to the nearer end, so -0.5 becomes 0 and 7 or infinity becomes 1.
    /// NaN has no nearer end and an ordinary clamp would pass it on, so it turns into 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Saved_volumes_are_pushed_clamped_and_collected_back(float saved, float used)
    {
        var participant = new OptionsParticipant();
        participant.Apply(new SaveGame { musicVolume = saved, sfxVolume = saved });
        Assert.Equal(used, sound.musicVolume);
        Assert.Equal(used, sound.sfxVolume);
        Assert.Equal(used, Music.Volume);
        Assert.Equal(used, Main.Volume);

        // Collecting into a new save shows that the corrected value is written back, so a bad
        // number does not survive the next save.
        var collected = new SaveGame();
        participant.Collect(collected);
        Assert.Equal(used, collected.musicVolume);
        Assert.Equal(used, collected.sfxVolume);
    }

    [Fact]
    public void A_second_sound_manager_destroys_itself()
    {
        var second = host.World.SceneRoot.AddChild("Sound again").AddComponent<SoundManager>();
        // The newcomer gives way during its first frame and the static Instance keeps pointing at
        // the manager made in the constructor.
        host.Step();
        Assert.Same(sound, SoundManager.Instance);
        Assert.True(second.IsDestroyed);
    }
}

/// <summary>Which track each screen of a real start plays.</summary>
public sealed class SceneMusicTests
{
    [Fact]
    public void A_start_plays_the_menu_track_through_the_first_and_loading_screens_and_the_game_track_in_the_kitchen()
    {
        using var game = KitchenGame.FromFolder();
        // This list keeps growing as the game plays, so the one reference serves both checks,
        // before and after the kitchen opens.
        var played = game.Host.Fakes.Sound.Played;
        Assert.True(game.Host.RunUntil(() => game.World.Scenes.CurrentName == SceneCatalog.Loading, 600));
        game.Host.RunFrames(3);
        // The loading screen carries the first screen's track on rather than starting it again.
        Assert.Equal([(SoundManager.musicChannel, Clips.bgmMenu)], played.Where(p => p.Channel == SoundManager.musicChannel));

        game.EnterKitchen();
        Assert.Equal([Clips.bgmMenu, Clips.bgmGame], played.Where(p => p.Channel == SoundManager.musicChannel).Select(p => p.Clip));
        Assert.True(game.Host.Fakes.Sound.Channel(SoundManager.musicChannel).IsPlaying);
    }
}
