/*
 * Runs a popup of three views, of which Show makes one visible at a time. Show also rereads the
 * bells and coins held and sets the chosen count back to 1; ShowCount then derives the price, the
 * message and the state of the buttons from that count. Price, free room and the right to buy are
 * not stored but computed from the count and the room's values whenever they are read. Buying and
 * using both go through gcGame.
 */
namespace Corvale.Game.MyRoom;

/// <summary>Sells the bells that call a helper, and rings one.</summary>
public sealed class MyRoomItemShop : RoomBehaviour
{
    private const int MainView = 1;
    private const int BuyView = 2;
    private const int BoughtView = 3;

    private static readonly Color AlertColor = new(232, 234, 48);

    private int iBuyNo = 1;

    public required Node goUI_Defo { get; init; }

    public required Node goUI_Buy { get; init; }

    public required Node goUI_BuyComp { get; init; }

    public required Label uilItemHaveNo { get; init; }

    public required Label uilHaveCoinNo { get; init; }

    public required Label uilItemBuyNo { get; init; }

    public required Label uilPrice { get; init; }

    public required Label uilItemBuyNoChoice { get; init; }

    public required Node uisBtn_Use { get; init; }

    public required Node uisBtn_Buy { get; init; }

    public required Node uisBtn_Plus { get; init; }

    public required Node uisBtn_Minus { get; init; }

    private int iBuyPrice => iBuyNo * gcGame.iItemPrice;

    /// <summary>How many more may be held. The calendars' bells can make it negative.</summary>
    private int Room => gcGame.iMaxHaveItem - gcGame.getPPHaveItem();

    private bool CanPay => iBuyPrice <= gcGame.getPPHaveCoin();

    private bool CanBuy => iBuyNo > 0 && iBuyNo <= Room && CanPay;

    /// <summary>
    /// The bought view opens without the button sound, as buyItem has already played its own.
    /// </summary>
    public void ctrlShopUI(int view)
    {
        if (view != BoughtView)
        {
            Audio._Play(AudioName.Button);
        }

        Show(view);
    }

    public void ctrlBuyItemNoBtn(string button)
    {
        Audio._Play(AudioName.Button);
        // Any argument other than "Plus" counts down.
        iBuyNo = Math.Clamp(iBuyNo + (button == "Plus" ? 1 : -1), 0, gcGame.iMaxHaveItem);
        ShowCount();
    }

    public void buyItem()
    {
        if (CanBuy)
        {
            Audio._Play("get");
            gcGame.setPPHaveItemUpdate(iBuyNo);
            gcGame.updateHaveMoney(-iBuyPrice);
            // This comes last because Show sets iBuyNo back to 1, and both the bells added and the
            // price paid are taken from iBuyNo.
            ctrlShopUI(BoughtView);
        }
    }

    public void itemUse()
    {
        // The room is fetched before the popup is closed, since closing destroys this shop's node.
        var room = gcGame;
        room.ctrlPopUpItem(false);
        room.useItem();
    }

    /// <summary>Leaves the buy view for the main one, and any other for the room.</summary>
    public void Close()
    {
        if (goUI_Buy.Shown)
        {
            ctrlShopUI(MainView);
        }
        else
        {
            gcGame.closePopUp("Item");
        }
    }

    protected override void OnStart()
    {
        setInitLabel();
        Show(MainView);
    }

    private void setInitLabel()
    {
        foreach (var (label, row) in (ReadOnlySpan<(string, string)>)
        [
            ("Title", "ItemIndex"), ("Have", "ItemHave"), ("Main/Info", "ItemInfo"), ("Main/Btn_ToBuy/Label", "ItemBuyBtn"),
            ("Main/Btn_Use/Label", "ItemUse"), ("Buy/Btn_Buy/Label", "Btn_Buy"), ("Buy/PriceIndex", "BuyPriceIndex"),
            ("Buy/Unit", "Unit"), ("Bought/Info", "BuyComp"),
        ])
        {
            Node.Child<Label>($"PopUpBase/{label}").Text = Text(row);
        }
    }

    private void Show(int view)
    {
        (goUI_Defo.Shown, goUI_Buy.Shown, goUI_BuyComp.Shown) = (view == MainView, view == BuyView, view == BoughtView);
        (uilItemHaveNo.Text, uilHaveCoinNo.Text) = ($"{gcGame.getPPHaveItem()}", $"{gcGame.getPPHaveCoin()}");
        MyRoomMethod.ctrlOnOffSpriteAndCol(gcGame.getPPHaveItem() > 0, uisBtn_Use);
        iBuyNo = 1;
        ShowCount();
    }

    private void ShowCount()
    {
        (uilItemBuyNo.Text, uilPrice.Text) = ($"{iBuyNo}", $"{iBuyPrice}");
        // With a cap of 10 and 8 held, Room is 2: a count of 3 raises the alert and stops Plus and
        // Buy. With none held, a count of 10 raises it too, but can still be bought if the coins
        // suffice.
        var atCap = iBuyNo > Room || iBuyNo == gcGame.iMaxHaveItem;
        // Lack of coins wins when both reasons apply.
        var alert = !CanPay ? "Alert_LackCoin" : atCap ? "Alert_MaxNoOver" : null;
        uilItemBuyNoChoice.Text = Text(alert ?? "ItemBuyNoChoice");
        uilItemBuyNoChoice.Color = alert is null ? Color.White : AlertColor;
        MyRoomMethod.ctrlOnOffSpriteAndCol(CanBuy, uisBtn_Buy);
        MyRoomMethod.ctrlOnOffSpriteAndCol(alert is null, uisBtn_Plus);
        MyRoomMethod.ctrlOnOffSpriteAndCol(iBuyNo > 1, uisBtn_Minus);
    }
}
