/*
 * Keeps a pair of offers and writes each one's amount, currency and price into its text, while
 * both click handlers are empty.
 */
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;

namespace Vanguard.Game.menus;

/// <summary>One row of the shop list: two offers at one price. Its buttons sell nothing.</summary>
public class TWShopButton : Behaviour
{
    public qd_shop[] QD_SHOP = [];
    public Image[] ICONS = [];
    public Text[] DES = [];

    public void Init(qd_shop QD_SHOP0, qd_shop QD_SHOP1)
    {
        QD_SHOP = [QD_SHOP0, QD_SHOP1];
        // Bounded by DES as well, so a row with one text still loads. An offer of num 500, shopid
        // 1 and price 5 reads "500 Coin" above "5 USD".
        for (var i = 0; i < 2 && i < DES.Length; i++)
        {
            if (!DES[i]) continue;
            var offer = QD_SHOP[i];
            DES[i].text = offer.num.ToString(CultureInfo.InvariantCulture) + (offer.shopid == 1 ? " Coin\n" : " Gem\n") +
                          offer.price.ToString(CultureInfo.InvariantCulture) + " USD";
        }
    }

    public void OnClick0() { }

    public void OnClick1() { }
}
