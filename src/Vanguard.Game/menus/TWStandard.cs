using System.Collections;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Tween;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>
/// The draw window: rolls one item per slot the moment it is filled, puts them all into the bag at
/// once, then reveals the slots one after another. It can draw again at the same price.
/// </summary>
public class TWStandard : TWBoard, IChestDrawWindow
{
    public const float RevealStep = 0.5f;
    public const float RevealTime = 0.4f;

    public static TWStandard? I;

    public Image[] ICONS = [];
    public Text[] NAMES = [];
    public Text? TITLE;
    public Text? PRICE;
    [NonSerialized] public qd_chest? QD_CHEST;
    public int PRICE_VALUE;

    public override void Awake()
    {
        base.Awake();
        I = this;
    }

    public void DoRandom(qd_chest QD_CHEST_)
    {
        QD_CHEST = QD_CHEST_;
        var n = ICONS.Length;
        PRICE_VALUE = n == 1 ? QD_CHEST_.oneprice : QD_CHEST_.tenprice;
        BoardLists.SetText(PRICE, BoardLists.Dec(PRICE_VALUE));
        BoardLists.SetText(TITLE, (QD_CHEST_.type == 1 ? "Standard " : "Deluxe ") + BoardLists.Dec(QD_CHEST_.star) + "-star Treasure");
        for (var i = 0; i < n; i++)
        {
            Squash(ICONS[i]);
            if (i < NAMES.Length) Squash(NAMES[i]);
        }
        var odds = ChestDraw.Odds(QD_CHEST_);
        for (var i = 0; i < n; i++)
        {
            var item = GetItem(QD_CHEST_.star, odds);
            if (item is null)
            {
                Debug.Log($"treasure: chest {BoardLists.Dec(QD_CHEST_.id)} found no item of star {BoardLists.Dec(QD_CHEST_.star)}; slot {BoardLists.Dec(i)} stays empty");
                continue;
            }
            BoardLists.SetSprite(ICONS[i], "Images/items/" + item.image);
            var name = i < NAMES.Length ? NAMES[i] : null;
            BoardLists.SetText(name, item.name);
            var colors = UserInfo.ITEMCOLOR;
            if (name is not null && name && item.quality >= 1 && item.quality <= colors.Length) name.color = colors[item.quality - 1];
            var delay = (i + 1) * RevealStep;
            if (name is not null && name) Tweens.ScaleTo(name.gameObject, Vector3.One, RevealTime, new TweenArgs { delay = delay });
            if (ICONS[i] is { } icon && icon) Tweens.ScaleTo(icon.gameObject, Vector3.One, RevealTime, new TweenArgs { delay = delay });
            StartCoroutine(playdelay(delay));
            UserInfo.ITEMS.AddItem(item.id, 0);
        }
    }

    private static void Squash(Component? c)
    {
        if (c is null || !c) return;
        Tweens.Stop(c.gameObject);
        c.transform.localScale = new Vector3(0, 1, 1);
    }

    /// <summary>An item of the star, of a quality rolled from the odds; none when the table has no such item.</summary>
    public qd_item? GetItem(int star, float[] P)
    {
        var candidates = ChestDraw.Candidates(star, GetColor(P));
        return candidates.Count == 0 ? null : candidates[Rand.Range(0, candidates.Count)];
    }

    /// <summary>
    /// Why a draw from <paramref name="chest"/> could leave a slot empty (a quality the odds can roll
    /// has no item of the chest's star), or null when every slot will get an item.
    /// </summary>
    public static string? CannotDraw(qd_chest chest)
    {
        var odds = ChestDraw.Odds(chest);
        for (var quality = 1; quality <= 4; quality++)
        {
            // Quality 1 takes whatever the others leave; the others come only with a chance above 0.
            if (quality > 1 && odds[quality - 1] <= 0) continue;
            if (ChestDraw.Candidates(chest.star, quality).Count == 0)
                return $"chest {BoardLists.Dec(chest.id)} has no {BoardLists.Dec(chest.star)}-star equipment of quality {BoardLists.Dec(quality)}";
        }
        return null;
    }

    private int GetColor(float[] P) => ChestDraw.RollQuality(P, () => Rand.Range(0f, 100f));

    private IEnumerator playdelay(float t)
    {
        yield return new WaitForSeconds(t);
        QDSound.Instance.Play_upgradeitem(-1);
    }

    public void OnCLickReRoll()
    {
        Debug.Log(PRICE_VALUE.ToString(CultureInfo.InvariantCulture));
        if (QD_CHEST is null) return;
        if (CannotDraw(QD_CHEST) is { } why)
        {
            Debug.Log($"treasure: {why}; nothing was charged");
            QDSound.Instance.Play_block(-1);
            return;
        }
        if (UserInfo.TryToBuy((Money)(QD_CHEST.type - 1), PRICE_VALUE)) ReRoll();
        else QDSound.Instance.Play_block(-1);
    }

    public void ReRoll()
    {
        QDSound.Instance.Play_select(-1);
        if (QD_CHEST is not null) DoRandom(QD_CHEST);
    }

    public void onstart()
    {
    }
}
