namespace IdleBrevolta.Game.StandIns;

/// <summary>The sound manager's two effect channels.</summary>
public interface ISoundEffects
{
    /// <summary>Plays a clip on the main effect channel, replacing what it was playing.</summary>
    void PlaySingle(string clip);

    /// <summary>Plays a clip on the second channel, which does not cut the main one.</summary>
    void PlaySingleOnSecondary(string clip);

    static ISoundEffects Silent { get; } = new SilentSoundEffects();

    private sealed class SilentSoundEffects : ISoundEffects
    {
        public void PlaySingle(string clip) { }
        public void PlaySingleOnSecondary(string clip) { }
    }
}
