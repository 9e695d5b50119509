/*
 * Runs the monster side of a battle from one polling coroutine. Awake loads the map, the drops and
 * the first wave queue, then starts the poll, which releases a wave whenever the checkpoint has
 * been hit and the field is empty. When the first queue is spent, Endwave0 switches to the boss
 * stage and refills the queue; when that one is spent, the poll asks GamePlay for the win. Spawned
 * monsters enter ENEMIES and leave it through their Died event, which also pays the reward, so the
 * poll depends on that list being exact.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.data;

namespace Vanguard.Game.battle;

/// <summary>
/// The monster side of a battle: the stage, its map and drops, the wave queue behind the
/// checkpoint gate, spawning, the opening of the boss stage and the win on a cleared boss stage.
/// </summary>
public class EnemyManager : Behaviour
{
    /// <summary>
    /// Static, so the chosen stage outlives the scene; Awake falls back to DefaultStage only while
    /// it is null.
    /// </summary>
    public static qd_mission? QD_STAGE;
    public static EnemyManager I = null!;
    public bool is_bossing;
    /// <summary>
    /// Wave ids still to come, with the next one on top.
    /// </summary>
    public Stack<string> MONSTER = new();
    public List<Hero> ENEMIES = new();
    public bool is_hited_checkpoint;
    public GameObject? checkpoint_test;
    public DropItemManager? DROPITEMMANAGER;
    public int quai_level;
    public int level;
    public Map? MAP;

    public const int DefaultStage = 4021;

    // Waves still placing their monsters: the field is not clear while one of them runs.
    private int _spawning;

    /// <summary>Some wave is still placing its monsters.</summary>
    public bool IsSpawning => _spawning > 0;

    public override void Awake()
    {
        I = this;
        if (QD_STAGE is null)
        {
            Debug.Log("ngu nhu bo, ma dinh nhe");
            QD_STAGE = qd_missionTable.getqd_missionByID(DefaultStage);
        }
        // Without a stage row nothing is loaded and the poll never starts.
        if (QD_STAGE is null) return;
        var map = MAP ? MAP : Map.I;
        if (map) map!.LoadMap(QD_STAGE.map.ToString(CultureInfo.InvariantCulture), QD_STAGE.map_back);
        quai_level = QD_STAGE.attrlv;
        var drops = DROPITEMMANAGER ? DROPITEMMANAGER : DropItemManager.I;
        if (drops) drops!.Init(QD_STAGE);
        InitStage();
        checking_enemy();
    }

    /// <summary>
    /// Refills the queue from the trigger text at index 0, or index 1 once is_bossing is set; a
    /// missing entry leaves the queue empty.
    /// </summary>
    public void InitStage()
    {
        MONSTER = new Stack<string>();
        var trigger = QD_STAGE?.trigger;
        var index = is_bossing ? 1 : 0;
        if (trigger is null || trigger.Length <= index || trigger[index] is null) return;
        var ids = trigger[index].Split(';');
        // Pushed backwards so that waves pop in their written order: "a;b;c" gives a first.
        for (var i = ids.Length - 1; i >= 0; i--)
        {
            // Empty boss groups are dropped here because the boss comes with the last queued wave,
            // which must therefore hold monsters.
            if (is_bossing && qd_monster_groupTable.getqd_monster_groupByID(ids[i])?.monster == "0") continue;
            MONSTER.Push(ids[i]);
        }
    }

    public void checking_enemy() => StartCoroutine(CheckingEnemy());

    private IEnumerator CheckingEnemy()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.8f);
            // Waits for both the checkpoint and an empty field, so waves normally follow one
            // another instead of piling up.
            if (!is_hited_checkpoint || ENEMIES.Count != 0) continue;
            if (MONSTER.Count > 0)
            {
                AddWave(MONSTER.Pop());
            }
            else if (IsSpawning)
            {
                // The last wave is still coming: the stage is not over until it has placed everyone.
            }
            else if (is_bossing)
            {
                // A lost battle cannot be won, but a revived party still can: keep checking until it is.
                if (GamePlay.I) GamePlay.I.Win();
                if (!GamePlay.I || GamePlay.I.IS_WIN) yield break;
            }
            else
            {
                Endwave0();
            }
        }
    }

    public void Endwave0()
    {
        // Set before InitStage, which reads it to choose the boss queue; AddAMonster also uses it
        // to pick the second ground.
        is_bossing = true;
        if (GamePlay.I) GamePlay.I.OnStarGo();
        if (CameraManager.I) CameraManager.I.ActiveWave2();
        if (Map.I && Map.I.MAP_INFO) Map.I.MAP_INFO!.ActiveNextCheckPoint();
        InitStage();
    }

    public void AddWave(string id) => StartCoroutine(AddWave_f(id));

    private IEnumerator AddWave_f(string id)
    {
        var wave = qd_monster_groupTable.getqd_monster_groupByID(id);
        if (wave?.monster is null)
        {
            Debug.LogWarning("EnemyManager: wave '" + id + "' has no row; it is skipped.");
            yield break;
        }
        var entries = wave.monster.Split(';');
        // Read once at the start, after this wave's own id was popped. An earlier wave that is
        // still spawning when the queue runs out keeps false and cannot produce a second boss.
        var last = is_bossing && MONSTER.Count == 0;
        var bossIndex = last ? BossIndex(entries) : 0;
        // Raised before the first monster, so the poll cannot take the pauses between spawns for a
        // cleared stage.
        _spawning++;
        try
        {
            for (var i = 0; i < entries.Length; i++)
            {
                AddAMonster(entries[i], quai_level, is_bossing && MONSTER.Count == 0 && i == bossIndex && last);
                yield return new WaitForSeconds(0.2f);
            }
        }
        finally
        {
            // Also when the routine is stopped (the win stops them all).
            _spawning--;
        }
    }

    /// <summary>First position holding the greatest id; entries that are no number count as 0.</summary>
    public static int BossIndex(string[] entries)
    {
        var best = 0;
        var bestValue = int.MinValue;
        for (var i = 0; i < entries.Length; i++)
        {
            // The strict comparison below keeps the earliest of equal ids: "12;305;x;305" gives
            // position 1.
            var v = ParseId(entries[i]) ?? 0;
            if (v > bestValue)
            {
                bestValue = v;
                best = i;
            }
        }
        return best;
    }

    internal static int? ParseId(string s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    /// <summary>
    /// Builds one monster from its character row and template, places it and registers it; returns
    /// null when the id is 0 or no number, or when the row, template or Hero component is missing.
    /// </summary>
    public Hero? AddAMonster(string id, int level, bool is_boss_monster)
    {
        var idv = ParseId(id);
        if (idv is null or 0) return null;
        var row = qd_heroTable.getqd_heroByID(idv.Value);
        if (row is null)
        {
            Debug.LogWarning("EnemyManager: character " + id + " has no row; nothing spawns.");
            return null;
        }
        var template = Resources.Load<GameObject>("hero/" + row.prefap.ToString(CultureInfo.InvariantCulture));
        if (template is null)
        {
            Debug.LogWarning("EnemyManager: template hero/" + row.prefap.ToString(CultureInfo.InvariantCulture) + " is missing; nothing spawns.");
            return null;
        }
        var go = Instantiate(template, transform);
        go.transform.localScale = Vector3.One * row.scale;
        var body = go.GetComponent<Rigidbody2D>();
        if (body is not null)
        {
            // Gravity and mass grow with the drawn size, on top of the template's own values.
            body.gravityScale *= row.scale;
            body.mass *= row.scale;
        }
        var info = Map.I ? Map.I.MAP_INFO : null;
        var grounds = info?.COLLIDER_GROUND ?? [];
        var groundIndex = is_bossing ? 1 : 0;
        var centre = grounds.Length > groundIndex && grounds[groundIndex] ? grounds[groundIndex].position.X : 0f;
        var half = BattleHooks.WIDTH_HALF;
        // Spreads spawns over 90% of the visible width: a half width of 8 gives centre - 7.2 to
        // centre + 7.2, before the map's clamp.
        var x = centre + 0.9f * Rand.Range(-half, half);
        if (info) x = info!.ClampSpawn(x);
        var pos = new Vector3(x, info ? info!.Y : 0f, 0);

        BattleHooks.Sound("monsterout");
        var hero = go.GetComponent<Hero>();
        if (hero is null)
        {
            Debug.LogWarning("EnemyManager: hero/" + row.prefap.ToString(CultureInfo.InvariantCulture) + " has no Hero; removed.");
            Destroy(go);
            return null;
        }
        go.tag = "hero";
        go.layer = LayerMask.NameToLayer(BattleLayers.HERO1);
        hero.TEAM_ID = 1;
        hero.Init(idv.Value, level);
        go.transform.position = pos;
        ENEMIES.Add(hero);
        // Subscribed right after joining ENEMIES, since this handler is what takes the monster off
        // the list and lets the next wave come.
        hero.Died += OnMonsterDied;
        var enemy = go.AddComponent<Enemy>();
        // Enemy.Init reads the hero's QD_HERO for its id and scale, so it follows the hero's own
        // Init.
        enemy.Init(hero);

        var loader = PrefapLoader.I;
        if (is_boss_monster)
        {
            if (EffectManager.I) EffectManager.I.AddEffect("Bossout_effup", pos, 2f, false);
            // OnMonsterDied and RewardGroup read this flag to choose the boss drops and to trigger
            // the win.
            hero.is_boss = true;
            if (loader && loader.CIRCLE_BOSS) loader.AddCirCle(hero, loader.CIRCLE_BOSS!);
        }
        else
        {
            // Ids divisible by 10 get the master circle: 4020 does, 4021 does not.
            if (idv.Value % 10 == 0 && loader && loader.CIRCLE_MASTER) loader.AddCirCle(hero, loader.CIRCLE_MASTER!);
            if (EffectManager.I) EffectManager.I.AddEffect("monsterout_effup", pos, 2f, false);
        }
        return hero;
    }

    public void RemoveMe(Hero HERO) => ENEMIES.Remove(HERO);

    /// <summary>A kill leaves the field and pays its drop group; the boss's also wins and zooms on it.</summary>
    private void OnMonsterDied(Hero monster)
    {
        // Taken off the list before paying or winning, so code reached from there no longer counts
        // this monster as alive.
        RemoveMe(monster);
        var pos = monster.transform.position;
        if (DropItemManager.I) DropItemManager.I.GetReward(DropItemManager.RewardGroup(monster), pos);
        if (monster.is_boss && GamePlay.I)
        {
            GamePlay.I.Win();
            GamePlay.I.SetZoomCamera(pos);
        }
    }

    public void OnWin()
    {
        // Stopped first, so that neither the poll nor a half-placed wave can add monsters after
        // DieAll has run.
        StopAllCoroutines();
        DieAll();
    }

    public void DieAll()
    {
        // Searches the children, where AddAMonster puts its monsters, instead of looping over
        // ENEMIES, which OnMonsterDied changes.
        foreach (var hero in GetComponentsInChildren<Hero>())
            if (hero) hero.Die();
    }
}
