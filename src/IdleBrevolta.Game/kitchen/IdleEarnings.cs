namespace IdleBrevolta.Game.Kitchen;

/// <summary>The dishes a recipe makes over a span of absence and what is left of the dish in progress.</summary>
/// <param name="units">Dishes finished, the one in progress included when it finished.</param>
/// <param name="carried">Seconds cooked of the dish still in progress; 0 when none is.</param>
public readonly record struct ElapsedDishes(double units, float carried);

/// <summary>Money over a span of absence, from explicit inputs: dishes per recipe and the offline total.</summary>
public static class IdleEarnings
{
    /// <summary>
    /// The dishes made in <paramref name="elapsed"/> seconds by a recipe that cooks in <paramref name="preparationTime"/>
    /// and whose dish in progress has <paramref name="loadedTime"/> seconds. A recipe that starts its dishes by itself
    /// makes one per preparation time; one without chefs only finishes the dish in progress. The remainder goes to the
    /// dish in progress, which is finished too when it reaches the preparation time.
    /// </summary>
    public static ElapsedDishes Dishes(double elapsed, float preparationTime, bool automatic, float loadedTime)
    {
        double units = automatic ? Math.Floor(elapsed / preparationTime) : 0;
        double rest = automatic ? elapsed - units * preparationTime : elapsed;
        float progress = (float)(loadedTime + rest);
        return progress < preparationTime ? new ElapsedDishes(units, progress) : new ElapsedDishes(units + 1, 0);
    }

    /// <summary>The whole dishes a recipe that starts its dishes by itself makes in <paramref name="elapsed"/> seconds.</summary>
    public static double WholeDishes(double elapsed, float preparationTime, bool automatic) =>
        automatic ? Math.Floor(elapsed / preparationTime) : 0;

    /// <summary>
    /// The seconds of a saved dish in progress that cooking goes on from. A dish at or past its preparation time is no
    /// dish in progress: it was sold (older saves kept a sold dish's seconds), or a frame finished it and the game
    /// stopped before the next frame sold it (a dish shorter than a frame is always in that state between frames).
    /// Neither is owed at the next start.
    /// </summary>
    public static float ProgressToResume(float savedTime, float preparationTime) =>
        savedTime > 0 && savedTime < preparationTime ? savedTime : 0;

    /// <summary>What the kitchen earned while away, never negative, times 1 plus the offline specialization.</summary>
    public static double OfflineTotal(double kitchenEarnings, double offlineBonus)
    {
        double r = kitchenEarnings > 0 ? kitchenEarnings : 0;
        return r * (1 + offlineBonus);
    }
}
