namespace IdleBrevolta.Game.Data;

/// <summary>The seven full screens, in the order of the screen list; the franchise screen has no menu button.</summary>
public enum EScreens
{
    RECIPES,
    UPGRADES,
    CHEFS,
    RESEARCH,
    SHOP,
    OPTIONS,
    FRANCHISE,
}
