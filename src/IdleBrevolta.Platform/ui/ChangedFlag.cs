namespace IdleBrevolta.Platform.UI;

/// <summary>
/// A view's note that something it shows has changed. Events only mark it, however many come in a frame (one per
/// sale in a full kitchen); the view's <see cref="Behaviour.LateUpdate"/> redraws once when <see cref="Take"/> says
/// so. <see cref="Mark"/> is made once, so listening with it allocates nothing.
/// </summary>
public sealed class ChangedFlag
{
    private bool marked;

    public ChangedFlag() => Mark = () => marked = true;

    /// <summary>Marks the view changed: the handler to listen with.</summary>
    public Action Mark { get; }

    /// <summary>How many redraws <see cref="Take"/> has let through.</summary>
    public int Redraws { get; private set; }

    /// <summary>True, once, when marked since the last call: the caller redraws now.</summary>
    public bool Take()
    {
        if (!marked) return false;
        marked = false;
        Redraws++;
        return true;
    }
}
