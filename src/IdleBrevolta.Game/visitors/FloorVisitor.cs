using System.Collections;
using System.Numerics;
using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Animation;

namespace IdleBrevolta.Game.Visitors;

/// <summary>
/// A visitor that crosses the kitchen floor along its waypoints and leaves by itself a little before the end of its
/// route. Tapping it counts it in the saved game, tells the spawner and opens the reward popup.
/// </summary>
public abstract class FloorVisitor : ClickableObject
{
    public ClickableRewardsSpawner? spawner;
    public Mover? mover;
    public SequencePlayer? frames;

    /// <summary>Seconds since this appearance began.</summary>
    public float lifeTime;

    /// <summary>The sound of a tap.</summary>
    public string tapSound = Clips.roach;

    /// <summary>Seconds after which the visitor leaves by itself.</summary>
    protected abstract float GoneAfter { get; }

    /// <summary>Adds one to this kind's counter in the saved game.</summary>
    protected abstract void Count(SaveGame save);

    /// <summary>Places the visitor on the first point and starts its walk along <paramref name="route"/>.</summary>
    protected void Walk(IReadOnlyList<Vector2> route, float seconds, EEase ease, int sequence)
    {
        lifeTime = 0;
        frames?.SetSequence(sequence);
        mover?.Move(route, seconds, ease);
    }

    /// <summary>Shows the visitor for a new appearance.</summary>
    public void Show()
    {
        SetupClickable();
        Node.SetActive(true);
    }

    /// <summary>Each appearance counts its own time; hiding the visitor stops the count.</summary>
    protected override void OnEnable() => StartRoutine(CountLifeTime());

    public override void OnObjectClicked()
    {
        if (SaveGameManager.Instance is { } saves) Count(saves.savedGame);
        if (spawner != null) spawner.thereIsAnActiveObject = false;
        SoundManager.Instance?.PlaySingle(tapSound);
        spawner?.CallObjectClicked();
        spawner?.ShowPopup();
        Hide();
    }

    private void Hide() => Node.SetActive(false);

    private IEnumerator CountLifeTime()
    {
        while (lifeTime < GoneAfter)
        {
            yield return null;
            lifeTime += Time.DeltaTime;
        }
        Hide();
        if (spawner != null) spawner.thereIsAnActiveObject = false;
    }
}
