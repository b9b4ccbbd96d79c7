namespace IdleBrevolta.Platform.UI;

/// <summary>
/// Makes its node a layer of the <see cref="BackStack"/> while the node is shown: enabled, it becomes the innermost
/// layer; hidden or destroyed, whichever way, it leaves the stack. The back key runs <see cref="Close"/>, or hides
/// the node when none is set. For windows without a <see cref="PopupWindow"/> (a screen's sub-window, a dropdown's list).
/// </summary>
public sealed class BackLayer : Behaviour, IBackLayer
{
    /// <summary>What the back key does to close the layer; it must hide the node.</summary>
    public Action? Close;

    protected override void OnEnable() => BackStack.Push(this);

    protected override void OnDisable() => BackStack.Remove(this);

    bool IBackLayer.CloseFromBack()
    {
        if (Close != null) Close();
        else Node.SetActive(false);
        return true;
    }
}
