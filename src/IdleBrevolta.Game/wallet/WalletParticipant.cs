/*
 * Copies the wallet's amounts between a save and the live MainCharacter, as the save step that
 * WalletModule registers. Both directions use MainCharacter.Instance without a null check, so
 * IsPresent must be true before Apply or Collect runs.
 */
using IdleBrevolta.Game.Persistence;

namespace IdleBrevolta.Game.Wallet;

/// <summary>The wallet's amounts, the money totals of the franchise and the specialization tier.</summary>
public sealed class WalletParticipant : ISaveParticipant
{
    public bool IsPresent => MainCharacter.Instance != null;

    public void Apply(SaveGame save)
    {
        var wallet = MainCharacter.Instance!;
        wallet.SetMoney(save.money);
        wallet.SetDiamonds(save.diamonds);
        wallet.reputation = save.reputation;
        wallet.specializationTierUnlocked = save.specializationTierUnlocked;
        // Cleared first because the next call adds to the balance: with 5 held and 20 saved, the
        // wallet would otherwise end at 25.
        wallet.halloweenCandy = 0;
        wallet.AddHalloweenCandy(save.halloweenPoints);
    }

    public void Collect(SaveGame save)
    {
        var wallet = MainCharacter.Instance!;
        save.diamonds = wallet.diamonds;
        save.money = wallet.GetMoney();
        save.reputation = wallet.reputation;
        save.allTimeMoney = wallet.alltimeMoney;
        save.currentFranchiseMoney = wallet.currentFranchiseTotalMoney;
        save.currentFranchiseOriginalRep = wallet.originalReputationThisFranchise;
        save.specializationTierUnlocked = wallet.specializationTierUnlocked;
        save.halloweenPoints = wallet.halloweenCandy;
    }
}
