using IdleBrevolta.Platform;

namespace IdleBrevolta.Game.Visitors;

/// <summary>Something the player taps on the restaurant floor; its node carries the tag "Clickable" and a collider.</summary>
public abstract class ClickableObject : Behaviour
{
    /// <summary>The tag of the nodes whose taps reach their clickable object.</summary>
    public const string clickableTag = "Clickable";

    /// <summary>The player tapped the object.</summary>
    public virtual void OnObjectClicked() =>
        World.Services.Log.Write("Uninmplemented OnObjectClicked() on " + Node.Name);

    /// <summary>Prepares the object for a new appearance.</summary>
    public virtual void SetupClickable() => World.Services.Log.Write("Unimplemented SetupClickable()");
}
