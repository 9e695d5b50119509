/*
 * Start and Reborn both run PlaceParty, which turns the chosen slots into heroes through AddHero
 * and hands one at random to TakeControl. From then on the button handlers and Update send their
 * orders to MY_HERO, and drop them while Blocked is true. HEROES and CURRENT_HERO_INDEX belong
 * together and must change together. When a hero raises Died, it is taken out of the list first;
 * if it was the controlled one, control then goes to another hero, or the battle is lost when the
 * list is empty.
 */
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.battle;

/// <summary>
/// Places the party, turns the battle buttons into orders for the controlled hero, passes control
/// on, loses the battle when no party hero is left, and keeps the experience bar.
/// </summary>
public class HeroManager : Behaviour
{
    public static HeroManager I = null!;
    public Hero? MY_HERO;
    public List<Hero> HEROES = new();
    public Image? IMAGE_EXP;
    /// <summary>
    /// Static, so a choice made earlier outlives this object: Awake fills it from
    /// UserInfo.HEROSELECTED only when it is still null.
    /// </summary>
    public static SuperArrayInt? ARRAY_CHOOSE;
    public GameObject? g_button_switch;
    public int CURRENT_HERO_INDEX;
    public bool is_left;
    public bool is_right;
    /// <summary>Template of the mark that tells the controlled hero apart; set in the scene.</summary>
    public GameObject? MARK_CONTROLLED;
    private GameObject? _mark;

    public override void Awake()
    {
        I = this;
        if (ARRAY_CHOOSE is null)
        {
            ARRAY_CHOOSE = UserInfo.HEROSELECTED;
            Debug.Log("ngu nhu bo");
        }
    }

    public override void Start() => PlaceParty();

    public void Reborn() => PlaceParty();

    private void PlaceParty()
    {
        var slots = ARRAY_CHOOSE ?? UserInfo.HEROSELECTED;
        var placed = new List<Hero>();
        var seen = new HashSet<int>();
        for (var i = 0; i < slots.N; i++)
        {
            var v = slots.Get(i);
            // A negative slot, or an ID met in an earlier slot, places nobody: slots 4, -1, 4 give
            // hero 4 once.
            if (v < 0 || !seen.Add(v)) continue;
            var record = UserInfo.HEROES.GetSaveHerobyID(v);
            if (record is null)
            {
                Debug.LogWarning("HeroManager: hero " + v.ToString(CultureInfo.InvariantCulture) + " is not owned; its slot is skipped.");
                continue;
            }
            var hero = AddHero(record);
            if (hero) placed.Add(hero!);
        }
        if (placed.Count == 1 && g_button_switch) g_button_switch!.SetActive(false);
        if (placed.Count == 0)
        {
            Debug.LogError("HeroManager: the party has no hero that can be placed.");
            return;
        }
        // The index is drawn over the heroes just placed but is later used on HEROES; the two
        // agree as long as HEROES was empty when placing began.
        CURRENT_HERO_INDEX = Rand.Range(0, placed.Count);
        TakeControl(placed[CURRENT_HERO_INDEX]);
    }

    /// <summary>Hands the buttons, the skill icons, the mark and the experience bar to <paramref name="hero"/>.</summary>
    public void TakeControl(Hero hero)
    {
        // The old hero is released before the new one is marked, so handing control to the hero
        // that already has it still leaves its flag true.
        if (MY_HERO is not null) MY_HERO.is_contoller_hero = false;
        MY_HERO = hero;
        hero.is_contoller_hero = true;
        if (SkillButtons.I)
        {
            SkillButtons.I.Init(hero.QD_SKILLS);
            SkillButtons.I.ShowCooldowns(hero);
        }
        MarkControlled(hero);
        UpdateEXPBar();
    }

    /// <summary>Moves the mark to the controlled hero: a ring at its feet and a pointer over its head.</summary>
    private void MarkControlled(Hero? hero)
    {
        if (!MARK_CONTROLLED) return;
        if (!hero || hero!.is_dead)
        {
            if (_mark) _mark!.SetActive(false);
            return;
        }
        // One copy is moved from hero to hero; another is made only when none is left.
        if (!_mark) _mark = Instantiate(MARK_CONTROLLED!, hero.transform);
        _mark!.transform.SetParent(hero.transform, false);
        _mark.transform.localPosition = Vector3.Zero;
        _mark.transform.localScale = Vector3.One;
        _mark.SetActive(true);
        var box = hero.BOXCOLLIDER2D ?? hero.GetComponent<Vanguard.Engine.Physics.BoxCollider2D>();
        // Heights are local to the hero. A box with offset 0.5 and height 2 puts the feet at -0.5
        // and the pointer at 0.5 + 1 + 0.55 = 2.05.
        var feet = box is null ? 0f : box.offset.Y - box.size.Y / 2f;
        var head = box is null ? 1.5f : box.offset.Y + box.size.Y / 2f + 0.55f;
        var f = _mark.transform.Find("Feet");
        if (f is not null) f.localPosition = new Vector3(0, feet, 0);
        var h = _mark.transform.Find("Head");
        if (h is not null) h.localPosition = new Vector3(0, head, 0);
    }

    public Hero? AddHero(SaveHero SAVEHERO)
    {
        var row = qd_heroTable.getqd_heroByID(SAVEHERO.ID.Get());
        if (row is null)
        {
            Debug.LogWarning("HeroManager: hero " + SAVEHERO.ID.Get().ToString(CultureInfo.InvariantCulture) + " has no character row.");
            return null;
        }
        var path = "hero/" + row.prefap.ToString(CultureInfo.InvariantCulture);
        var template = Resources.Load<GameObject>(path);
        if (template is null)
        {
            Debug.LogWarning("HeroManager: template " + path + " is missing.");
            return null;
        }
        var go = Instantiate(template, transform);
        var hero = go.GetComponent<Hero>();
        if (hero is null)
        {
            Debug.LogWarning("HeroManager: " + path + " has no Hero; removed.");
            Destroy(go);
            return null;
        }
        hero.SAVEHERO = SAVEHERO;
        // The ground height comes from the loaded map, so the map must be in place first; without
        // it the hero stands at 0. Its x falls between -6.5 and -4.5.
        var y = Map.I && Map.I.MAP_INFO ? Map.I.MAP_INFO!.Y : 0f;
        go.transform.position = new Vector3(Rand.Range(-1f, 1f) - 5.5f, y, 0);
        go.tag = "hero";
        go.layer = LayerMask.NameToLayer(BattleLayers.HERO0);
        hero.Init(SAVEHERO.ID.Get(), SAVEHERO.LEVEL.Get());
        HEROES.Add(hero);
        hero.Died += OnHeroDied;
        // The controlled hero gets this too: HeroAuto holds back while is_contoller_hero is set,
        // so TakeControl only has to flip that flag to swap player and automatic play.
        var auto = go.AddComponent<HeroAuto>();
        auto.Init(hero, 3);
        hero.SPEED *= 1.4f;
        var loader = PrefapLoader.I;
        if (loader && loader.CIRCLE_HERO) loader.AddCirCle(hero, loader.CIRCLE_HERO!);
        return hero;
    }

    public void UpdateEXPBar()
    {
        if (!MY_HERO || MY_HERO!.SAVEHERO is null || !IMAGE_EXP) return;
        // A level outside 1 to 70 uses the nearest row. With 30 experience of 120 needed the bar
        // shows 0.25; a missing row makes the need 0 and leaves the bar empty instead of dividing
        // by zero.
        var level = Math.Clamp(MY_HERO.SAVEHERO.LEVEL.Get(), 1, 70);
        var need = qd_expTable.getqd_expByID(level)?.exp ?? 0;
        IMAGE_EXP!.fillAmount = need > 0 ? MY_HERO.SAVEHERO.EXP.Get() / (float)need : 0f;
    }

    /// <summary>
    /// The handlers use MY_HERO without a null check of their own, so they must test this first.
    /// </summary>
    private bool Blocked =>
        (GamePlay.I && GamePlay.I.IS_LOSE) || !MY_HERO || MY_HERO!.is_invisible || MY_HERO.is_dead;

    public override void Update()
    {
        if (Blocked) return;
        // With both buttons held, left wins.
        if (is_left) OnPushLeft();
        else if (is_right) OnPushRight();
    }

    public void OnPushLeft()
    {
        if (Blocked) return;
        MY_HERO!.MoveLeft();
    }

    public void OnPushRight()
    {
        if (Blocked) return;
        MY_HERO!.MoveRight();
    }

    /// <summary>
    /// The flag belongs to the button, not the hero: if control passes on while it is held, the new
    /// hero walks on.
    /// </summary>
    public void OnLeftEnter() => is_left = true;
    public void OnRightEnter() => is_right = true;

    public void OnLeftRelease()
    {
        // Cleared before the Blocked test, so a release while the hero is invisible or dead does
        // not leave it walking afterwards.
        is_left = false;
        if (Blocked) return;
        MY_HERO!.OnStopMoving();
    }

    public void OnRightRelease()
    {
        is_right = false;
        if (Blocked) return;
        MY_HERO!.OnStopMoving();
    }

    public void OnClickAttack()
    {
        if (Blocked) return;
        MY_HERO!.TryToAttack();
    }

    public void OnClickQ() { if (!Blocked) MY_HERO!.Attack_Skill_(MY_HERO.SKILL_Q, 0); }
    public void OnClickW() { if (!Blocked) MY_HERO!.Attack_Skill_(MY_HERO.SKILL_W, 1); }
    public void OnClickE() { if (!Blocked) MY_HERO!.Attack_Skill_(MY_HERO.SKILL_E, 2); }
    public void OnClickR() { if (!Blocked) MY_HERO!.Attack_Skill_(MY_HERO.SKILL_R, 3); }

    public void OnClickSwitch_button()
    {
        if (MY_HERO is null) return;
        OnClickSwitch(MY_HERO);
    }

    /// <summary>
    /// The argument is read only when the list is empty, to aim the camera; the switch button
    /// therefore passes a living hero.
    /// </summary>
    public void OnClickSwitch(Hero hero_just_die)
    {
        if (GamePlay.I && GamePlay.I.IS_LOSE) return;
        if (HEROES.Count > 0)
        {
            CURRENT_HERO_INDEX++;
            // Wraps round: with three heroes, index 2 becomes 3 and then 0. A lone hero gets
            // control again.
            if (CURRENT_HERO_INDEX >= HEROES.Count) CURRENT_HERO_INDEX = 0;
            TakeControl(HEROES[CURRENT_HERO_INDEX]);
        }
        else
        {
            MarkControlled(null);
            if (GamePlay.I)
            {
                GamePlay.I.SetZoomCamera(hero_just_die.transform.position);
                GamePlay.I.Lose();
            }
        }
    }

    /// <summary>A fallen hero leaves the party; control passes on, or the battle is lost.</summary>
    private void OnHeroDied(Hero h)
    {
        // Removal must come first: if the last hero were still listed, the switch would hand
        // control back to it and Lose would not be called.
        RemoveMe(h);
        AHeroJustDie(h);
    }

    public void AHeroJustDie(Hero h)
    {
        if (ReferenceEquals(h, MY_HERO)) OnClickSwitch(h);
    }

    public void RemoveMe(Hero HERO)
    {
        // A hero that is not in the list gives -1, so a repeated call changes neither list nor
        // index.
        var at = HEROES.IndexOf(HERO);
        if (at < 0) return;
        HEROES.RemoveAt(at);
        // The controlled hero's place moves up with the list when a hero before it falls.
        if (at < CURRENT_HERO_INDEX) CURRENT_HERO_INDEX--;
    }
}
