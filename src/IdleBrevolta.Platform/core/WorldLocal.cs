namespace IdleBrevolta.Platform;

/// <summary>
/// A value that each <see cref="World"/> holds on its own: what would otherwise be a static (a single instance, the
/// back stack, an event's listeners), so that worlds side by side never see each other's state.
/// </summary>
public sealed class WorldLocal<T> where T : class
{
    private readonly int slot = World.AllocateLocalSlot();
    private readonly Func<T>? create;

    /// <param name="create">Makes the value the first time a world asks for it; without it the value starts null.</param>
    public WorldLocal(Func<T>? create = null) => this.create = create;

    /// <summary>The value of the current world, made on first use; null without a current world or a maker.</summary>
    public T? Current => World.Current is { } world ? Of(world) : null;

    /// <summary>The value of <paramref name="world"/>, made on first use when there is a maker.</summary>
    public T? Of(World world)
    {
        var value = (T?)world.GetLocal(slot);
        if (value == null && create != null)
        {
            value = create();
            world.SetLocal(slot, value);
        }
        return value;
    }

    public void Set(World world, T? value) => world.SetLocal(slot, value);
}
