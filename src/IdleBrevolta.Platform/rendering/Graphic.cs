namespace IdleBrevolta.Platform.Rendering;

/// <summary>A behaviour that draws something within its node's world rectangle.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>When true the graphic catches presses, so widgets below it do not receive them.</summary>
    public bool BlocksPointer;

    /// <summary>Draws the graphic. <paramref name="alpha"/> is the node's effective opacity.</summary>
    public abstract void Draw(IDrawContext context, in RectF rect, float alpha);
}
