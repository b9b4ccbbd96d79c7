using IdleBrevolta.Game.Persistence;
using IdleBrevolta.Game.Wallet;

namespace IdleBrevolta.Game.Franchise;

/// <summary>
/// The franchise's money totals and starting reputation, pushed once the recipes have their levels. The wallet's
/// step collects them back.
/// </summary>
public sealed class FranchiseParticipant : ISaveParticipant
{
    public bool IsPresent => MainCharacter.Instance != null;

    public void Apply(SaveGame save)
    {
        var wallet = MainCharacter.Instance!;
        // A total below the money held cannot be right; the money plus what the levels cost is the best estimate.
        wallet.alltimeMoney = save.allTimeMoney >= save.money ? save.allTimeMoney : wallet.GetTotalMoneyOnReset();
        wallet.currentFranchiseTotalMoney =
            save.currentFranchiseMoney >= save.money ? save.currentFranchiseMoney : wallet.GetTotalMoneyOnReset();
        wallet.originalReputationThisFranchise =
            save.currentFranchiseOriginalRep > 0 ? save.currentFranchiseOriginalRep : save.reputation;
    }
}
