namespace Corvale.Game.Wallet;

/// <summary>The coin wallet. It keeps nothing in memory: the save is the wallet.</summary>
public sealed class CoinManager : ExtendedMonoBehaviour
{
    public const int MAX_POSSESSOIN_COIN = 9_999_999;

    public int GetCoinQty() => PPManager.instance.GetInt(PPKey.Game_Coin);

    public int GetCoinQty_Free() => GetCoinQty();

    /// <summary>Whether the wallet can take this change. A buyer passes minus the price.</summary>
    public bool CheckPossessoinCoin_MinAndMax(int change) => (long)GetCoinQty() + change is >= 0 and <= MAX_POSSESSOIN_COIN;

    /// <summary>Gains or spends coins. Spending more than there is leaves none.</summary>
    public void CoinUpdate(int change)
    {
        var coins = GetCoinQty() + change;
        if (coins < 0)
        {
            World.Device.Log($"mCoinF(マイナス値): {coins}");
        }

        SetVelkoAnalyticsDataS(change >= 0 ? "Add " : "Remove ", Math.Abs(change));
        PPManager.instance.SetInt(PPKey.Game_Coin, Math.Max(coins, 0), autosave: true);
    }

    private void SetVelkoAnalyticsDataS(string field, int amount) => SetVelkoAnalytics("CoinStockQty", field, amount);
}
