using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.Tween;
using Vanguard.Game.data;
using Vanguard.Game.online;

namespace Vanguard.Game.battle;

/// <summary>
/// The battle scene's controller: the run's loot, winning and losing, experience for the party,
/// the revive, the checkpoint gate, the launch of a battle and the camera's zoom and shake.
/// </summary>
public class GamePlay : Behaviour
{
    public static GamePlay I = null!;
    public GameObject? gogo;
    public bool IS_LOSE;
    public bool IS_WIN;
    public static GameType GAMETYPE = GameType.MISSION;
    public int ADDING_COIN2;
    public List<int> ADDING_ITEMS = new();
    public Camera? CAMERA;
    public float current_time_run;
    public float from;
    public float to;
    public Vector3 pos_from;
    public Vector3 pos_to;
    public bool is_move_cam_slow;
    public float p;

    public override void Awake()
    {
        I = this;
        BattleLayers.Apply();
        if (CAMERA == null) CAMERA = Camera.main;
        ADDING_COIN2 = 0;
    }

    public override void Start()
    {
        // The camera may register after this controller woke.
        if (CAMERA == null) CAMERA = Camera.main;
        IS_LOSE = false;
        IS_WIN = false;
        PreLoadReSources2();
    }

    public void Win()
    {
        if (IS_WIN || IS_LOSE) return;
        IS_WIN = true;
        Debug.Log("win");
        if (EnemyManager.I) EnemyManager.I.OnWin();
        StartCoroutine(Win_f());
    }

    private IEnumerator Win_f()
    {
        BattleHooks.Sound("win");
        yield return new WaitForSeconds(3f);
        BattleHooks.OpenWinWindow?.Invoke();
        StartCoroutine(ShowAdWhenReady());
    }

    public void Lose()
    {
        if (IS_WIN || IS_LOSE) return;
        BattleHooks.Sound("dieeffect");
        IS_LOSE = true;
        _losing = StartCoroutine(Lose_f());
    }

    private IEnumerator Lose_f()
    {
        yield return new WaitForSeconds(3f);
        BattleHooks.OpenLoseWindow?.Invoke();
        StartCoroutine(ShowAdWhenReady());
    }

    private IEnumerator ShowAdWhenReady()
    {
        while (true)
        {
            var ads = VideoAds.Service;
            if (ads.IsReady())
            {
                ads.Show();
                yield break;
            }
            yield return null;
        }
    }

    public void OnHitCheckPoint()
    {
        if (gogo) gogo!.SetActive(false);
        if (EnemyManager.I) EnemyManager.I.is_hited_checkpoint = true;
    }

    public void OnStarGo()
    {
        if (EnemyManager.I) EnemyManager.I.is_hited_checkpoint = false;
        if (gogo) gogo!.SetActive(true);
    }

    public void OnGetExp(int exp)
    {
        var hm = HeroManager.I;
        if (!hm) return;
        foreach (var hero in hm.HEROES.ToArray())
        {
            if (!hero || hero.SAVEHERO is null) continue;
            if (!hero.SAVEHERO.AddExp(exp)) continue;
            hero.FullHP();
            BattleHooks.Sound("levelup");
            if (EffectManager.I) EffectManager.I.AddEffectGlobal("levelup_effup", hero.transform.position, 2f);
        }
        hm.UpdateEXPBar();
    }

    public void Reborn()
    {
        // A party revived before the lose window came needs neither the window nor the slow zoom over the fallen.
        if (_losing is not null) StopCoroutine(_losing);
        _losing = null;
        EndZoom();
        if (HeroManager.I) HeroManager.I.Reborn();
        if (CameraManager.I) CameraManager.I.CatchUp();
        IS_LOSE = false;
    }

    // ---- launch and warm-up ----

    public static void PreLoadReSources(Behaviour m) => m.StartCoroutine(PreLoadReSources_f());

    public static void PreLoadReSourcesthread(Behaviour m) => PreLoadReSources(m);

    private static IEnumerator PreLoadReSources_f()
    {
        // A bare marker that a launch has begun: kept as it is, since log readers look for it.
        Debug.Log(111);
        yield return new WaitForSeconds(0.05f);
        Resources.UnloadUnused();
        // Each hero and monster loads in frames of its own (its template, then its skills), then the
        // map, the scene's pictures and templates a few to a frame, its objects, and in the last
        // frame they wake: all in one frame they would hold the window still for longer than a
        // player should see.
        var ids = new List<int>();
        var seen = new HashSet<int>();
        foreach (var id in PartyIds()) if (seen.Add(id)) ids.Add(id);
        foreach (var id in MonsterIds()) if (seen.Add(id)) ids.Add(id);
        foreach (var id in ids)
            foreach (var _ in LoadReSourceForHeroInSteps(id)) yield return null;
        if (EnemyManager.QD_STAGE is { } stage)
        {
            // The map the battle places, read ahead: its pictures, then the map itself (nothing is
            // said when it is missing: the battle says so).
            var map = "maps/" + stage.map.ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var _ in Resources.LoadNamedInSteps(map, PreloadsPerFrame)) yield return null;
            Resources.Load<GameObject>(map);
            if (!string.IsNullOrEmpty(stage.map_back)) Resources.Load<Sprite>("maps/" + stage.map_back);
            yield return null;
        }
        foreach (var _ in SceneManager.PrepareInSteps("GamePlay", PreloadsPerFrame)) yield return null;
        yield return null;
        SceneManager.LoadScene("GamePlay");
        yield return null;
    }

    // Pictures and templates read ahead in one frame.
    private const int PreloadsPerFrame = 7;

    public static void PreLoadReSources2()
    {
        PreLoadParty();
        PreLoadMonsters();
    }

    private static void PreLoadParty()
    {
        foreach (var id in PartyIds()) LoadReSourceForHero(id);
    }

    private static void PreLoadMonsters()
    {
        foreach (var id in MonsterIds()) LoadReSourceForHero(id);
    }

    private static IEnumerable<int> PartyIds()
    {
        var party = HeroManager.ARRAY_CHOOSE;
        if (party is null) yield break;
        for (var i = 0; i < party.N; i++)
        {
            var id = party.Get(i);
            if (id >= 0) yield return id;
        }
    }

    private static IEnumerable<int> MonsterIds()
    {
        var stage = EnemyManager.QD_STAGE;
        if (stage?.trigger is null) yield break;
        for (var t = 0; t < 2 && t < stage.trigger.Length; t++)
        {
            foreach (var waveId in (stage.trigger[t] ?? "").Split(';'))
            {
                var wave = qd_monster_groupTable.getqd_monster_groupByID(waveId);
                if (wave?.monster is null) continue;
                foreach (var entry in wave.monster.Split(';'))
                    if (int.TryParse(entry, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) && id != 0)
                        yield return id;
            }
        }
    }

    public static void LoadReSourceForHero(int HERO_ID)
    {
        foreach (var _ in LoadReSourceForHeroInSteps(HERO_ID)) { }
    }

    /// <summary>What <see cref="LoadReSourceForHero"/> reads, in two steps: the fighter's template, then its skills and sounds.</summary>
    private static IEnumerable<int> LoadReSourceForHeroInSteps(int HERO_ID)
    {
        var row = qd_heroTable.getqd_heroByID(HERO_ID);
        if (row is null) yield break;
        Resources.Load("Hero/" + BattleLayers.Str(row.prefap));
        yield return 1;
        foreach (var skillId in row.A ?? [])
        {
            var skill = qd_skillTable.getqd_skillByID(skillId);
            if (skill is null) continue;
            Resources.Load("EffupHero/" + skill.prefap);
            Resources.Load("effect/" + skill.effect_hit);
            GameSoundEffect.LoadClip(skill.fx_hit);
            GameSoundEffect.LoadClip(skill.fx_release);
            GameSoundEffect.LoadClip(skill.fx_start);
        }
        GameSoundEffect.LoadClip(row.fx_die);
        yield return 2;
    }

    // ---- camera effects ----

    private bool _zoomed;

    public override void OnDestroy()
    {
        // The time scale outlives the scene: a battle left in the middle of its slow motion
        // must not leave the next scene slowed down.
        if (_zoomed) Time.timeScale = 1f;
    }

    [NonSerialized] private Coroutine? _zooming;
    [NonSerialized] private Coroutine? _losing;

    public void SetZoomCamera(Vector3 pos)
    {
        _zoomed = true;
        var cam = CAMERA ?? Camera.main;
        var pos_old = cam ? cam!.transform.position : Vector3.Zero;
        _zooming = StartCoroutine(ZoomIn(pos, pos_old));
    }

    /// <summary>Cuts a zoom short where it would have ended: normal speed and size, the camera at the zoom's place.</summary>
    private void EndZoom()
    {
        if (_zooming is null) return;
        StopCoroutine(_zooming);
        _zooming = null;
        Tweens.Stop(gameObject);
        Time.timeScale = 1f;
        is_move_cam_slow = false;
        var cam = CAMERA ?? Camera.main;
        if (!cam) return;
        cam!.orthographicSize = CameraManager.RestingSize;
        cam.transform.position = pos_to;
    }

    public IEnumerator ZoomIn(Vector3 pos_target, Vector3 pos_old)
    {
        var cam = CAMERA ?? Camera.main;
        is_move_cam_slow = true;
        var target = new Vector3(pos_target.X, pos_target.Y + 0.8f, cam ? cam!.transform.position.Z : pos_old.Z);
        from = 0.8f;
        to = 0.3f;
        current_time_run = 0.8f;
        p = 0;
        pos_from = pos_old;
        pos_to = target;
        Tweens.ValueTo(gameObject, Tweens.Hash("from", 0.8f, "to", 0.3f, "time", 0.8f, "onupdate", nameof(setGametimescale)));
        Tweens.ValueTo(gameObject, Tweens.Hash("from", 4f, "to", 3f, "time", 0.8f, "onupdate", nameof(setcameraothor)));
        yield return new WaitForSeconds(0.8f * 1.1f);

        pos_from = pos_to = target;
        from = 0.3f;
        to = 1f;
        p = 0;
        current_time_run = 0.5f;
        Tweens.ValueTo(gameObject, Tweens.Hash("from", 0.3f, "to", 1f, "time", 0.5f, "onupdate", nameof(setGametimescale)));
        Tweens.ValueTo(gameObject, Tweens.Hash("from", 3f, "to", 4f, "time", 0.25f, "onupdate", nameof(setcameraothor)));
        is_move_cam_slow = false;
        // The time scale's way back still holds the camera at the zoom's place.
        yield return new WaitForSeconds(0.5f);
        _zooming = null;
    }

    public void setGametimescale(float t)
    {
        Time.timeScale = t;
        p = (t - from) / (to - from);
        var cam = CAMERA ?? Camera.main;
        if (cam) cam!.transform.position = pos_to * p + pos_from * (1 - p);
    }

    public void setcameraothor(float t)
    {
        var cam = CAMERA ?? Camera.main;
        if (cam) cam!.orthographicSize = t;
    }

    public void SetShake(float strength, float time, float delay) => StartCoroutine(SetShake_(strength, time, delay));

    public IEnumerator SetShake_(float strength, float time, float delay)
    {
        var cam = CAMERA ?? Camera.main;
        if (!cam) yield break;
        var remembered = cam!.transform.position;
        yield return new WaitForSeconds(delay);
        var n = time / 0.033f;
        while (n > 0)
        {
            n -= 1;
            yield return new WaitForSeconds(0.033f);
            if (!cam) yield break;
            var r1 = Rand.Range(-strength, strength);
            var r2 = Rand.Range(-strength, strength);
            cam.transform.Translate(new Vector3(r1 * 0.25f, r2, 0), Space.Self);
        }
        if (!cam) yield break;
        cam.transform.position = new Vector3(cam.transform.position.X, 0, remembered.Z);
    }
}
