using System.Collections;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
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
    /// <summary>The plate behind each name, revealed with it.</summary>
    public Image[] NAME_BACKS = [];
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
            // The name grows evenly, so it keeps its lines while it shows and never wraps in a sliver.
            if (NameHolder(i) is { } holder)
            {
                Tweens.Stop(holder.gameObject);
                holder.localScale = new Vector3(0, 0, 1);
            }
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
            LightPlate(i);
            var delay = (i + 1) * RevealStep;
            if (NameHolder(i) is { } holder) Tweens.ScaleTo(holder.gameObject, Vector3.One, RevealTime, new TweenArgs { delay = delay });
            if (ICONS[i] is { } icon && icon) Tweens.ScaleTo(icon.gameObject, Vector3.One, RevealTime, new TweenArgs { delay = delay });
            StartCoroutine(playdelay(delay));
            UserInfo.ITEMS.AddItem(item.id, 0);
        }
    }

    /// <summary>A name shows once its reveal has begun: at no size at all it would still leave a speck.</summary>
    public override void Update()
    {
        for (var i = 0; i < NAMES.Length; i++)
        {
            if (NAMES[i] is not { } name || !name || NameHolder(i) is not { } holder) continue;
            var shown = holder.localScale.X > 0.02f && holder.localScale.Y > 0.02f;
            if (name.enabled != shown) name.enabled = shown;
        }
    }

    /// <summary>What reveals slot <paramref name="i"/>'s name: its plate, or the name itself in a window without plates.</summary>
    private Transform? NameHolder(int i)
    {
        if (i < NAME_BACKS.Length && NAME_BACKS[i] is { } back && back) return back.transform;
        return i < NAMES.Length && NAMES[i] is { } name && name ? name.transform : null;
    }

    /// <summary>Plate behind a name too dark to read on its cell (the quality's colour stays as it is).</summary>
    public static readonly Rgba LitPlate = new(0.86f, 0.89f, 0.94f, 0.92f);

    /// <summary>Lights slot <paramref name="i"/>'s name plate when its name would not stand out from the cell.</summary>
    private void LightPlate(int i)
    {
        if (i >= NAME_BACKS.Length || i >= NAMES.Length || NAME_BACKS[i] is not { } back || !back || NAMES[i] is not { } name || !name) return;
        var cell = back.transform.parent?.gameObject.GetComponent<Image>();
        var under = cell is not null && cell ? cell.color : Rgba.Black;
        back.color = Contrast(name.color, under) < 3f ? LitPlate : Rgba.Clear;
    }

    /// <summary>The contrast ratio of two colours (1 to 21), from their relative luminance; channels are taken as drawn, clamped to 0-1.</summary>
    public static float Contrast(Rgba a, Rgba b)
    {
        static float Lin(float c)
        {
            c = Math.Clamp(c, 0f, 1f);
            return c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        static float Lum(Rgba c) => 0.2126f * Lin(c.R) + 0.7152f * Lin(c.G) + 0.0722f * Lin(c.B);
        var (la, lb) = (Lum(a), Lum(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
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
