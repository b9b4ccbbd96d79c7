using System.Collections;
using System.Globalization;
using IdleBrevolta.Game.Data;
using IdleBrevolta.Game.Localisation;
using IdleBrevolta.Game.Sound;
using IdleBrevolta.Platform;
using IdleBrevolta.Platform.Routines;
using IdleBrevolta.Platform.UI;

namespace IdleBrevolta.Game.Chefs.Screen;

/// <summary>
/// The reveal on the loot-box screen: a card the player taps, then the chef's portrait, name and level with one
/// star per rarity step lighting up one after another, each with its chime. When the last star is lit the box's
/// close button comes back.
/// </summary>
public sealed class ChefPortrait : Behaviour
{
    public const float StarInterval = 0.35f;
    public const float StarSize = 80, StarStep = 90;

    public Chef? chefRef;
    public Button? revealButton;
    public Animator? card;
    public Image? icon;
    public Text? chefName;
    public Text? levelText;
    public readonly List<Animator> stars = new();
    public bool chefRevealed;
    /// <summary>The stars are lit: the box shows its close button.</summary>
    public readonly GameEvent revealed = new();

    public void SetSprite(Chef chef)
    {
        chefRef = chef;
        if (icon != null) icon.Picture = ChefPictures.RevealPortrait(chef);
        if (chefName != null) chefName.Value = chef.name;
        if (levelText != null)
        {
            int level = ChefRoster.Instance?.Find(chef.name)?.level ?? 1;
            levelText.Value = level > 1
                ? LocalizationManager.Lookup("Lv") + ". " + level.ToString(CultureInfo.CurrentCulture)
                : LocalizationManager.Lookup("New chef!");
        }
        card?.Node.SetActive(false);
        // The stars of the rarity sit centred under the name.
        int count = (int)chef.rarity + 1;
        float left = ((card?.Node.Rect.Width ?? 0) - count * StarStep) / 2 + (StarStep - StarSize) / 2;
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].Node.SetActive(false);
            stars[i].Node.Rect = stars[i].Node.Rect with { X = left + i * StarStep };
        }
    }

    /// <summary>Shows the chef and starts lighting its stars; a second tap while they light does nothing.</summary>
    public void RevealChef()
    {
        if (chefRevealed || chefRef == null) return;
        chefRevealed = true;
        card?.Node.SetActive(true);
        card?.SetTrigger(Animator.ShowChef);
        SoundManager.Instance?.PlaySingle(Clips.chefReveal);
        if (revealButton != null)
        {
            revealButton.Interactable = false;
            revealButton.Node.SetActive(false);
        }
        StartRoutine(LightStars((int)chefRef.rarity));
    }

    private IEnumerator LightStars(int last)
    {
        for (int i = 0; i <= last && i < stars.Count; i++) stars[i].Node.SetActive(false);
        var sound = SoundManager.Instance;
        for (int i = 0; i <= last && i < stars.Count; i++)
        {
            stars[i].Node.SetActive(true);
            stars[i].SetTrigger(Animator.Animate);
            string clip = Clips.ChefStar(i / 2);
            if (i % 2 == 0) sound?.PlaySingle(clip);
            else sound?.PlaySingleOnSecondary(clip);
            yield return new WaitForSeconds(StarInterval);
        }
        chefRevealed = false;
        revealed.Raise();
    }
}
