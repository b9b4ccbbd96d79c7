using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Setup;

/// <summary>What a module installs into: the node its managers are created under, the host's options, the saved game's steps and the seams the modules provide.</summary>
public sealed class GameSetup(Node root, GameOptions options, SaveSteps saveSteps)
{
    public Node Root { get; } = root;
    public GameOptions Options { get; } = options;
    public SaveSteps SaveSteps { get; } = saveSteps;

    /// <summary>The single instance of <typeparamref name="T"/>, created on a node of its own when there is none.</summary>
    public T Ensure<T>(string nodeName) where T : SingleInstance<T>, new() =>
        SingleInstance<T>.Instance ?? Root.AddChild(nodeName).AddComponent<T>();

    /// <summary>Makes <paramref name="provider"/> what <paramref name="seam"/> answers in this world.</summary>
    public void Provide<T>(Seam<T> seam, T provider) where T : class => seam.Provide(Root.World, provider);
}
