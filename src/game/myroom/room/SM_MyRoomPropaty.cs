namespace Corvale.Game.MyRoom;

/// <summary>The room's tuning, its tables and its saved state. Every write is flushed at once.</summary>
public abstract partial class SM_MyRoomPropaty : CommonSceneManager
{
    public const int TopLevel = 10;

    protected const float fBoxLimitTime = 15;
    protected const float fBoxSpanTime = 180;
    protected const float fBoxSpanTimeFirst = 20;
    protected const float fNormalFoodCoinAppear = 0.1f;

    public int iMaxLv { get; init; } = TopLevel;

    /// <summary>Entry L is the total experience at which level L ends; entry 0 is 0.</summary>
    public required int[] iNextLvEXP { get; init; }

    /// <summary>The length of the next fever, or of the one that runs.</summary>
    public required float fFeverTimeMax { get; set; }

    public float fIkuseiPower { get; init; } = 2;

    public required float fFoodAppearTime { get; init; }

    /// <summary>This and the rates that end in "Item" hold during a fever.</summary>
    public required float fFoodAppearTimeItem { get; init; }

    public required int iFoodMaxNum { get; init; }

    public required int iFoodNRate { get; init; }

    public required int iFoodRRate { get; init; }

    public required int iFoodSRRate { get; init; }

    public required int iFoodNRateItem { get; init; }

    public required int iFoodRRateItem { get; init; }

    public required int iFoodSRRateItem { get; init; }

    public int strN_FoodCoin { get; init; } = 1;

    public int strR_FoodCoin { get; init; } = 1;

    public int strSR_FoodCoin { get; init; } = 5;

    public int iShareGetCoinNo { get; init; } = 50;

    public required int iMaxHaveItem { get; init; }

    public required int iItemPrice { get; init; }

    public required int iHelpCharaAddExp { get; init; }

    public required string[] strBgmName { get; init; }

    public required string[] strSEName { get; init; }

    /// <summary>Its y is the far edge of the floor on which foods lie and the cat walks.</summary>
    public required Node goWallTop { get; init; }

    public required Node goWallDown { get; init; }

    public bool IsTopLevel => getPPNowLv() >= iMaxLv;

    public CharaPosDataType CharaPos => arrS_CPDT[getPPNowLv() - 1];

    protected static PPManager Save => PPManager.instance;

    private CharaPosDataType[] arrS_CPDT => field ??= setCharaPosData();

    /// <summary>The cat's level, which is saved as 1 if he has none yet.</summary>
    public static int SettleLevel()
    {
        if (!Save.HasKey(PPKey.MyRoom_CharaLv))
        {
            Save.SetInt(PPKey.MyRoom_CharaLv, 1, autosave: true);
        }

        return SavedLevel();
    }

    public int getPPNowLv() => SavedLevel();

    /// <summary>A level is never lowered.</summary>
    public void setPPNowLv(int level) => Save.SetInt(PPKey.MyRoom_CharaLv, Math.Max(level, getPPNowLv()), autosave: true);

    public int getPPHaveItem() => Save.GetInt(PPKey.MyRoom_HaveItemNo);

    public void setPPHaveItem(int count) => Save.SetInt(PPKey.MyRoom_HaveItemNo, count, autosave: true);

    public void setPPHaveItemUpdate(int change) => setPPHaveItem(getPPHaveItem() + change);

    public int getPPHaveCoin() => AppManager.instance.GC_CoinManager.GetCoinQty();

    public void setPPHaveCoinUpdate(int change) => AppManager.instance.GC_CoinManager.CoinUpdate(change);

    public int getPPExp() => AppManager.instance.GC_ExpManager.GetExp();

    /// <summary>Adds to the total.</summary>
    public void setPPExp(int change) => AppManager.instance.GC_ExpManager.ExpUpdate(change);

    public float getPPFeverRestTime() => Save.GetFloat(PPKey.FeverRestTime);

    public void setPPFeverRestTime(float seconds) => Save.SetFloat(PPKey.FeverRestTime, seconds, autosave: true);

    private static int SavedLevel() => Math.Clamp(Save.GetInt(PPKey.MyRoom_CharaLv), 1, TopLevel);

    private CharaPosDataType[] setCharaPosData()
    {
        CharaPosDataType[] levels =
        [
            new(230, 91.4f, 141.7f, 10, -10, 100, new Vector2(0, -10)),
            new(230, 91.7f, 142.5f, 10, -23, 100, new Vector2(0, -10)),
            new(230, 89.9f, 141.8f, 10, -10, 100),
            new(230, 90, 143.4f, -30, 10, 115),
            new(230, 95.5f, 141.7f, -30, 10, 122),
            new(230, 87.8f, 165.4f, -30, 10, 126),
            new(230, 111.6f, 121.7f, -30, -20, 130),
            new(230, 52.3f, 150.84f, -30, 10, 93.54f),
            new(200, 110.9f, 36.1f, -30, 10, 185.4f),
            new(197, 91.4f, 63.64f, -30, 10, 181),
        ];
        return [.. levels.Select(row => row with { fYposMin = goWallDown.Y, fYposMax = goWallTop.Y })];
    }
}
