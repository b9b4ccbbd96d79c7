namespace IdleBrevolta.Game.Shop.Items;

/// <summary>
/// The effect classes a shop item can name, by class name. The items of this folder are known from the start; a
/// subsystem that owns an effect registers it when it is installed. A name nobody registered has no effect, and the
/// shop sells nothing for it.
/// </summary>
public static class ShopItemEffects
{
    private static readonly Dictionary<string, Func<ShopItemBehaviour>> factories = new(StringComparer.Ordinal)
    {
        [nameof(SpeedBoost)] = () => new SpeedBoost(),
        [nameof(DoubleProfits)] = () => new DoubleProfits(),
        [nameof(TimeWarp1D)] = () => new TimeWarp1D(),
        [nameof(TimeWarp7D)] = () => new TimeWarp7D(),
        [nameof(TimeWarp14D)] = () => new TimeWarp14D(),
        [nameof(BronzeBox)] = () => new BronzeBox(),
        [nameof(SilverBox)] = () => new SilverBox(),
        [nameof(GoldBox)] = () => new GoldBox(),
    };

    /// <summary>Makes <paramref name="className"/> create its effect with <paramref name="create"/>; registering again replaces it.</summary>
    public static void Register(string className, Func<ShopItemBehaviour> create) => factories[className] = create;

    /// <summary>A new effect object of the class, or null when no such class is known.</summary>
    public static ShopItemBehaviour? Create(string className) =>
        factories.TryGetValue(className, out var create) ? create() : null;
}
