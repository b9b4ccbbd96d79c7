namespace IdleBrevolta.Platform.UI;

/// <summary>
/// The drawing layers of the interface as named bands, lowest first; a node takes a band plus a small offset
/// (from -50 to 49) to order itself against its neighbours in the band. A node without a layer draws at the bottom
/// of <see cref="Screens"/>.
/// </summary>
public static class LayerBands
{
    /// <summary>The kitchen, the full screens, the menu and the windows that belong to a screen.</summary>
    public const int Screens = 0;

    /// <summary>Popups the player opens over the screens: windows, questions, help.</summary>
    public const int Popups = 100;

    /// <summary>Full-canvas plays between states of the restaurant (a franchise starting), over screens and popups.</summary>
    public const int Transitions = 200;

    /// <summary>What the game raises unasked, over everything the player opened: save notices, rewards, start-up popups.</summary>
    public const int Notices = 300;

    /// <summary>A tutorial's veil and pointers, over every screen, popup and notice.</summary>
    public const int Tutorial = 400;

    /// <summary>What must stay over everything while it lasts: open dropdown lists, a sponsored break.</summary>
    public const int Overlays = 500;
}
