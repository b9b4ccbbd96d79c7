namespace IdleBrevolta.Game.Navigation;

/// <summary>The chef list on the chef list popup, which the chef screens put there.</summary>
public interface IChefListWindow
{
    /// <summary>Scrolls the list to the top, shows the popup with its rows up to date, and draws only the rows in view.</summary>
    void Show();
}
