using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Visitors;

/// <summary>Something the player taps on the restaurant floor; its node carries the tag "Clickable" and a collider.</summary>
public abstract class ClickableObject : Behaviour
{
    /// <summary>The player tapped the object.</summary>
    public virtual void OnObjectClicked() =>
        World.Services.Log.Write("[Visitors] OnObjectClicked() is not implemented on " + Node.Name);

    /// <summary>Prepares the object for a new appearance.</summary>
    public virtual void SetupClickable() => World.Services.Log.Write("[Visitors] SetupClickable() is not implemented on " + Node.Name);
}
