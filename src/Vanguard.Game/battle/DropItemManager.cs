/*
 * Holds the mission's three drop groups and turns a kill into rewards. Init builds the groups,
 * GetReward picks one by index, and that group calls back into AddCoin and AddItem here. Both
 * credit the reward first and throw a picture afterwards, so a missing picture template costs the
 * player nothing.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Engine.Rendering;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.battle;

/// <summary>Pays each kill: coins into the run's loot, items into the bag at once, and the pictures that fly out.</summary>
public class DropItemManager : Behaviour
{
    public DropItemInfo? DROP_ITEM;
    public DropItemInfo? DROP_ELITE;
    public DropItemInfo? DROP_BOSS;
    /// <summary>
    /// Indexed by RewardGroup: 0 ordinary, 1 elite, 2 boss. Entries are null until Init runs with a
    /// mission, and GetReward then pays nothing.
    /// </summary>
    public DropItemInfo?[] DROPS = new DropItemInfo?[3];
    public static DropItemManager I = null!;
    public GameObject? dropitem_object;
    public Sprite?[] MONEY_SPRITES = new Sprite?[4];

    public override void Awake() => I = this;

    public void Init(qd_mission? QD_MISSION)
    {
        if (QD_MISSION is null)
        {
            Debug.Log("ngu nhu bo");
            return;
        }
        DROP_ITEM = new DropItemInfo(QD_MISSION.drop);
        DROP_ELITE = new DropItemInfo(QD_MISSION.dropelite);
        DROP_BOSS = new DropItemInfo(QD_MISSION.dropboss);
        DROPS = [DROP_ITEM, DROP_ELITE, DROP_BOSS];
    }

    /// <summary>The boss pays the boss drops; any other monster the group of its character's type.</summary>
    public static int RewardGroup(Hero monster) =>
        monster.is_boss ? 2 : Math.Max((monster.QD_HERO?.type ?? 1) - 1, 0);

    /// <summary>
    /// An index outside DROPS is ignored, so a character type above 3 pays no reward.
    /// </summary>
    public void GetReward(int boss_type, Vector3 point)
    {
        if (boss_type < 0 || boss_type >= DROPS.Length) return;
        DROPS[boss_type]?.GetReward(point);
    }

    public void AddCoin(int coin_value, Vector3 pos)
    {
        // The full amount is counted here once; the pictures' sizes do not add up to it.
        if (GamePlay.I) GamePlay.I.ADDING_COIN2 += coin_value;
        foreach (var size in DropItemInfo.CoinSizes(coin_value)) AddCoin_f(size, pos);
    }

    public GameObject? AddCoin_f(int coin_id, Vector3 pos)
    {
        var go = Throw(pos, Rand.Range(-200f, 200f), Rand.Range(300f, 600f));
        var drop = go?.GetComponent<DropItem>();
        // An id without a sprite slot leaves the template's own picture in place.
        if (drop is not null && drop.IMAGE && coin_id >= 0 && coin_id < MONEY_SPRITES.Length)
            drop.IMAGE!.sprite = MONEY_SPRITES[coin_id];
        return go;
    }

    public GameObject? AddItem(int id, Vector3 pos)
    {
        // The item is in the bag before anything is thrown, so picking the picture up is not what
        // grants it.
        UserInfo.ITEMS.AddItem(id, 0);
        if (GamePlay.I) GamePlay.I.ADDING_ITEMS.Add(id);
        var go = Throw(pos, null, null);
        var drop = go?.GetComponent<DropItem>();
        var row = qd_itemTable.getqd_itemByID(id);
        if (drop is not null && drop.IMAGE && row is not null)
            drop.IMAGE!.sprite = Resources.Load<Sprite>("Images/items/" + row.image);
        // Throw was given no force, so the item gets its push here, with a higher upward range
        // than coins.
        if (go is not null)
        {
            var body = go.GetComponent<Rigidbody2D>();
            var x = Rand.Range(-200f, 200f);
            var y = Rand.Range(400f, 800f);
            body?.AddForce(new Vector2(x, y));
        }
        return go;
    }

    /// <summary>
    /// Copies the template under this object, activates it and pushes it only when both force parts
    /// are given; returns null without a template.
    /// </summary>
    private GameObject? Throw(Vector3 pos, float? fx, float? fy)
    {
        if (!dropitem_object) return null;
        var go = Instantiate(dropitem_object!, transform);
        go.SetActive(true);
        go.transform.position = pos;
        if (fx is not null && fy is not null) go.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(fx.Value, fy.Value));
        return go;
    }
}
