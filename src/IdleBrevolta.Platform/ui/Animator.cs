using IdleBrevolta.Platform.Animation;

namespace IdleBrevolta.Platform.UI;

/// <summary>
/// Plays named triggers on its node as tweens of scale, opacity and offset. It knows the game's triggers
/// ("Animate" opens a popup, "Reverse" closes it, "ShowChef" reveals a chef, "Claim" pops a reward) and any a
/// screen registers. A trigger replaces the one playing; an unknown name is ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    public const string Animate = "Animate";
    public const string Reverse = "Reverse";
    public const string ShowChef = "ShowChef";
    public const string Claim = "Claim";

    private readonly List<(string Name, TweenSettings Settings)> triggers = new()
    {
        (Animate, new TweenSettings { Duration = 0.25f, Ease = EEase.OutBack, ScaleFrom = 0.8f, ScaleTo = 1f, AlphaFrom = 0f, AlphaTo = 1f }),
        (Reverse, new TweenSettings { Duration = 0.2f, Ease = EEase.InQuad, ScaleTo = 0.8f, AlphaTo = 0f }),
        (ShowChef, new TweenSettings { Duration = 0.45f, Ease = EEase.OutBack, ScaleFrom = 0f, ScaleTo = 1f, AlphaFrom = 0f, AlphaTo = 1f }),
        (Claim, new TweenSettings { Duration = 0.3f, Ease = EEase.OutBack, ScaleFrom = 1.25f, ScaleTo = 1f }),
    };

    private Tween tween;

    /// <summary>The trigger playing, or null.</summary>
    public string? Playing { get; private set; }

    public bool IsPlaying => tween.IsPlaying;

    /// <summary>Adds a trigger, or replaces the one of that name.</summary>
    public void Register(string name, TweenSettings settings)
    {
        int index = IndexOf(name);
        if (index >= 0) triggers[index] = (name, settings);
        else triggers.Add((name, settings));
    }

    /// <summary>Plays the named trigger from its start.</summary>
    public void SetTrigger(string name)
    {
        int index = IndexOf(name);
        if (index < 0) return;
        Playing = name;
        tween.Play(Node, triggers[index].Settings);
    }

    protected internal override void Update()
    {
        if (tween.IsPlaying && tween.Advance(Time.DeltaTime)) Playing = null;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < triggers.Count; i++)
            if (string.Equals(triggers[i].Name, name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
