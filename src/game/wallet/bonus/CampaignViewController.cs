namespace Corvale.Game.Wallet;

/// <summary>The one gift of a dated campaign.</summary>
public sealed class CampaignViewController : GiftView
{
    /// <param name="key">The saved int that says whether the gift can be claimed.</param>
    /// <param name="grid">The gift is its first row.</param>
    public void SetBonus(string key, string[,] grid) => Offer(grid, key, claimable: 1, claimed: 2);
}

/// <summary>An apology, kept for the day when one is owed. Nothing in the game opens it.</summary>
public sealed class OwabiViewController : GiftView
{
    public void SetBonus() => Offer(GlobalData.mOwabiBonus, PPKey.IsOwabiData, claimable: 0, claimed: 1);
}

/// <summary>Shows the button of the campaign's announcement while the campaign runs.</summary>
public sealed class activeCampain : Behaviour
{
    public void Announce() => World.Spawn("Bonus/KerrowView");

    protected override void OnStart() =>
        Node.Child("button_Kerrow").Shown |= PPManager.instance.GetBool(PPKey.iCPDuringTheEvent);
}
