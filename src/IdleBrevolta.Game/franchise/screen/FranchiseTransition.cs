using System.Collections;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Game.Style;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Franchise.Screen;

/// <summary>
/// The two seconds between two franchises: a warm veil over everything with the franchise sign growing out of a
/// burst of stars; after one second the recipes screen is put in place beneath it, and the sign shrinks away in the
/// next. While it plays it takes every press, and a second start is refused. With motion reduced it is a quarter as
/// long and without the stars.
/// </summary>
public sealed class FranchiseTransition : Behaviour
{
    public const string Grow = "Grow";
    public const string Shrink = "Shrink";
    public const float halfTime = 1f;
    public const float reducedHalfTime = 0.25f;

    /// <summary>Each half's seconds: shorter with motion reduced.</summary>
    public static float HalfTime => ComfortSettings.Current.reduceMotion ? reducedHalfTime : halfTime;

    /// <summary>The veil and the sign, hidden between transitions.</summary>
    public Node? animatorCanvas;
    public Animator? animator;
    public ParticleBurst? stars;
    public string growSFX = Clips.woosh;
    public string shrinkSFX = Clips.milestone;
    /// <summary>Halfway through: the recipes screen is shown beneath the veil.</summary>
    public readonly GameEvent showRecipes = new();

    private RoutineHandle routine;

    public bool IsPlaying => routine.IsRunning;

    /// <summary>Gives the sign its two animations and hides the veil until the first transition.</summary>
    public void Prepare()
    {
        animator?.Register(Grow, new TweenSettings { Duration = 0.7f, Ease = EEase.OutBack, ScaleFrom = 0.2f, ScaleTo = 1f, AlphaFrom = 0f, AlphaTo = 1f });
        animator?.Register(Shrink, new TweenSettings { Duration = 0.6f, Ease = EEase.InQuad, ScaleTo = 0.2f, AlphaTo = 0f });
        animatorCanvas?.SetActive(false);
    }

    /// <summary>Starts the transition; false while one is still playing.</summary>
    public bool Play()
    {
        if (IsPlaying) return false;
        routine = StartRoutine(Run());
        return true;
    }

    /// <summary>The first half: the veil comes up and the sign grows out of its burst of stars.</summary>
    public void ShowSign()
    {
        animatorCanvas?.SetActive(false);
        animatorCanvas?.SetActive(true);
        animatorCanvas?.SetAsLastSibling();
        animator?.SetTrigger(Grow);
        if (!ComfortSettings.Current.reduceMotion) stars?.Restart();
        SoundManager.Instance?.PlaySingle(growSFX);
    }

    private IEnumerator Run()
    {
        ShowSign();
        float half = HalfTime;
        yield return new WaitForSeconds(half);
        showRecipes.Raise();
        animator?.SetTrigger(Shrink);
        SoundManager.Instance?.PlaySingle(shrinkSFX);
        yield return new WaitForSeconds(half);
        animatorCanvas?.SetActive(false);
    }
}
