/*
 * Drives one fighter from set-up to removal. Init comes first, because it fills HEROINFO, the
 * combo and the four skill slots that the rest reads. Basic attacks and skills both go through
 * Cast and raise IS_SKILLING, the lock that walking, attacking and being stunned all consult;
 * autoturnof_skill lowers it and starts a queued attack. On the other side, a trigger leads to
 * HitMe, which takes hit points and then chooses Die, or Push with perhaps Laydown or Stun. Locks,
 * cooldowns and stuns are coroutines on this object, so Die ends them together before it raises
 * Died.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Animation;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;
using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.battle;

/// <summary>
/// The one fighter class of the battle, for party heroes and monsters alike: set-up from a
/// character row, facing, walking, the attack combo, skills with cooldowns and the lock they put
/// on the fighter, and the receiving side: hits, knock-down, stun, death.
/// </summary>
public class Hero : Behaviour
{
    public Animator? ANIM;
    public qd_hero? QD_HERO;
    public qd_hero? QD_ATTR_GROUP;
    public int LEVEL = 1;
    public HeroInfo? HEROINFO;
    /// <summary>
    /// Combo skills in playing order, cut to ComboLength by Init. An entry may be null, and Attack
    /// then plays nothing for that position.
    /// </summary>
    public qd_skill?[] SKILL_A = [];
    public qd_skill? SKILL_Q;
    public qd_skill? SKILL_W;
    public qd_skill? SKILL_E;
    public qd_skill? SKILL_R;
    public Direction DIRECTION;
    public int TEAM_ID;
    public BoxCollider2D? BOXCOLLIDER2D;
    public GameObject? MY_BODY;
    public HearthBar? HEARTBAR;
    /// <summary>
    /// Set while the fighter lies knocked down. It blocks another Laydown and makes
    /// FighterTurn.Held true, but HitMe does not check it.
    /// </summary>
    public bool is_invisible;
    public bool is_stun;
    public bool is_contoller_hero;
    /// <summary>
    /// Slots 0 to 3 are Q, W, E and R. SKILL_AVAILABLE, the cooldown arrays and SKILL_STRING use
    /// the same index, so their order must stay in step.
    /// </summary>
    public qd_skill?[] QD_SKILLS = new qd_skill?[4];
    public bool is_dead;
    /// <summary>
    /// Not cleared when the lock ends, so it describes a running cast only while IS_SKILLING is
    /// true.
    /// </summary>
    public qd_skill? QD_SKILL_CURRENT;
    /// <summary>
    /// Has to be set before Init for a saved hero, because Init picks the HeroInfo constructor by
    /// it.
    /// </summary>
    public SaveHero? SAVEHERO;
    public Skill? CURRENT_SKILL;
    public bool is_boss;
    public float SPEED = 1f;
    public bool is_right;
    public bool IS_SKILLING;
    private Coroutine? autoturnof_skill_f;
    private int ATTACK_INDEX;
    private bool IS_ATTACK;
    private bool IS_ATTACK_QUEE;
    private float last_time_attack = -100f;
    public bool[] SKILL_AVAILABLE = [true, true, true, true];
    private float hp_minus;
    private Coroutine? ie_setinvisible_fnc;
    private Coroutine? ie_stun_fnc;
    // When each slot's cooldown ends and how long it is, so the skill buttons can show any hero's
    // cooldowns the moment it takes control; and which slots its own countdown is drawing.
    private readonly float[] cooldown_ready_at = new float[4];
    private readonly float[] cooldown_length = new float[4];
    private readonly bool[] cooldown_drawn = new bool[4];

    public static readonly Vector3 euler_right = new(0, 0, 0);
    public static readonly Vector3 euler_left = new(0, -180, 0);
    /// <summary>
    /// Units per second at SPEED 1; Walk multiplies by the frame time.
    /// </summary>
    public static readonly Vector3 move_right = new(3.2f, 0, 0);
    public static readonly Vector3 move_left = new(-3.2f, 0, 0);
    public static readonly string[] SKILL_STRING = ["Q", "W", "E", "R"];
    public static readonly Vector2 FORCE_LAYDOWN = new(3.5f, 0);
    public static readonly Vector2 FORCE_STUNE = new(1.8f, 0);

    /// <summary>Hit points taken by the last hit.</summary>
    public float HpMinus => hp_minus;
    /// <summary>Next position in the combo, 0-based.</summary>
    public int AttackIndex => ATTACK_INDEX;
    /// <summary>A basic attack waits for the running lock to end.</summary>
    public bool AttackQueued => IS_ATTACK_QUEE;
    /// <summary>The running lock comes from a basic attack.</summary>
    public bool LockedByAttack => IS_ATTACK;

    public bool IS_RIGHT
    {
        set
        {
            // The rotation is written only when the side changes, and on MY_BODY rather than on
            // the fighter's own transform. The flag is stored even without a body.
            if (value != is_right && MY_BODY)
                MY_BODY!.transform.eulerAngles = value ? euler_right : euler_left;
            is_right = value;
        }
    }

    private Rigidbody2D? Body => GetComponent<Rigidbody2D>();

    internal void Play(string state)
    {
        if (ANIM) ANIM!.Play(state);
    }

    // ---- set-up ----

    public void Init(int id, int level)
    {
        QD_ATTR_GROUP = qd_heroTable.getqd_heroByID(id);
        is_dead = false;
        QD_HERO = qd_heroTable.getqd_heroByID(id);
        LEVEL = level;
        if (QD_HERO is null) Debug.LogWarning("Hero: character " + id.ToString(CultureInfo.InvariantCulture) + " has no row.");
        HEROINFO = SAVEHERO is not null ? new HeroInfo(SAVEHERO) : new HeroInfo(QD_HERO, QD_ATTR_GROUP, LEVEL);
        // The setter turns the body only on a change, so going through false first makes sure the
        // next line really writes the right-facing rotation, whatever is_right held before.
        IS_RIGHT = false;
        IS_RIGHT = true;

        var a = QD_HERO?.A ?? [];
        var n = ComboLength(a);
        SKILL_A = new qd_skill?[n];
        for (var k = 0; k < n; k++) SKILL_A[k] = qd_skillTable.getqd_skillByID(a[k]);

        // A template may carry these arrays; they must hold one entry per skill slot.
        if (QD_SKILLS.Length != 4) QD_SKILLS = new qd_skill?[4];
        if (SKILL_AVAILABLE.Length != 4) SKILL_AVAILABLE = [true, true, true, true];
        SKILL_Q = QD_HERO is null ? null : qd_skillTable.getqd_skillByID(QD_HERO.Q);
        SKILL_W = QD_HERO is null ? null : qd_skillTable.getqd_skillByID(QD_HERO.W);
        SKILL_E = QD_HERO is null ? null : qd_skillTable.getqd_skillByID(QD_HERO.E);
        SKILL_R = QD_HERO is null ? null : qd_skillTable.getqd_skillByID(QD_HERO.R);
        QD_SKILLS[0] = SKILL_Q;
        QD_SKILLS[1] = SKILL_W;
        QD_SKILLS[2] = SKILL_E;
        QD_SKILLS[3] = SKILL_R;

        // Comes after HEROINFO is built, because HearthBar.Init keeps a reference to that object
        // and later draws its hit points.
        if (PrefapLoader.I) HEARTBAR = PrefapLoader.I.AddHearthBar(this);
    }

    /// <summary>1 plus the index of the last of entries 1 to 4 that is not -1.</summary>
    public static int ComboLength(int[] a)
    {
        // Searching from the end keeps gaps inside the combo: {5, -1, 7, -1, -1} stops at index 2
        // and gives 3, with the middle position counted. Entries after the fifth are ignored.
        for (var k = Math.Min(4, a.Length - 1); k >= 1; k--)
            if (a[k] != -1) return k + 1;
        return 1;
    }

    // ---- walking ----

    public void MoveLeft() => Walk(false);
    public void MoveRight() => Walk(true);

    private void Walk(bool right)
    {
        if (IS_SKILLING)
        {
            // A cast whose row has hero_can_move at 0 roots the fighter: it neither steps nor
            // turns until the lock ends.
            if (QD_SKILL_CURRENT is not null && QD_SKILL_CURRENT.hero_can_move == 0) return;
            if (QD_SKILL_CURRENT is not null)
            {
                // A cast that allows walking keeps its own pose instead of "move", and the skill
                // object takes the body's rotation.
                if (CURRENT_SKILL && MY_BODY) CURRENT_SKILL!.transform.eulerAngles = MY_BODY!.transform.eulerAngles;
            }
            else Play("move");
        }
        else Play("move");

        var dir = right ? Direction.RIGHT : Direction.LEFT;
        if (DIRECTION != dir && !IS_SKILLING)
        {
            Play("move");
            DIRECTION = dir;
        }
        if (right && !is_right) IS_RIGHT = true;
        if (!right && is_right) IS_RIGHT = false;
        // World space keeps left and right along the ground whatever the fighter's own rotation.
        // At SPEED 1 a frame of 0.02 seconds moves it 0.064 units.
        transform.Translate((right ? move_right : move_left) * (Time.deltaTime * SPEED), Space.World);
    }

    public void MoveAhead()
    {
        if (is_right) MoveRight();
        else MoveLeft();
    }

    public void OnStopMoving()
    {
        DIRECTION = Direction.STAND;
        if (!IS_SKILLING) Play("stand");
    }

    // ---- attacks and skills ----

    /// <summary>A pause between two attacks longer than this (seconds) starts the combo again.</summary>
    private const float ComboResetSeconds = 1.5f;
    /// <summary>How long a knocked-down hero lies (seconds).</summary>
    private const float KnockDownSeconds = 2.5f;
    /// <summary>How long a stunned hero stays stunned (seconds).</summary>
    private const float StunSeconds = 0.5f;

    /// <summary>
    /// Plays one combo step and moves the index on: with three skills, quick calls give A1, A2, A3,
    /// A1, and a pause over the limit returns to A1. It does not test the lock itself; TryToAttack
    /// and autoturnof_skill call it only when IS_SKILLING is false.
    /// </summary>
    public void Attack()
    {
        if (Time.time - last_time_attack > ComboResetSeconds) ATTACK_INDEX = 0;
        last_time_attack = Time.time;
        IS_ATTACK = true;
        if (SKILL_A.Length == 0) return;
        // Init may have replaced SKILL_A with a shorter array since the index was last moved.
        if (ATTACK_INDEX >= SKILL_A.Length) ATTACK_INDEX = 0;
        var skill = SKILL_A[ATTACK_INDEX];
        var index = ATTACK_INDEX;
        ATTACK_INDEX = (ATTACK_INDEX + 1) % SKILL_A.Length;
        // A combo position without a skill plays nothing: locking here would never be released.
        if (skill is null) return;
        Cast(skill);
        IS_SKILLING = true;
        QD_SKILL_CURRENT = skill;
        Play("A" + (index + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Without a SkillManager the fighter still gets its pose and a lock of time_play seconds, but
    /// no skill object is requested.
    /// </summary>
    private void Cast(qd_skill skill)
    {
        if (SkillManager.I) SkillManager.I.AddSkill(this, skill);
        else SetLockSkill(skill.time_play);
    }

    public void TryToAttack()
    {
        // During a basic attack a further request is remembered as a flag, so five presses within
        // one lock give one follow-up. During a skill the request is dropped.
        if (!IS_SKILLING) Attack();
        else if (IS_ATTACK) IS_ATTACK_QUEE = true;
    }

    public void SetLockSkill(float time)
    {
        // A new lock replaces the running one instead of adding to it: with 0.3 seconds left, a
        // call with 0.5 ends 0.5 seconds from now. An inactive or dead fighter gets no timer.
        if (autoturnof_skill_f is not null) StopCoroutine(autoturnof_skill_f);
        autoturnof_skill_f = isActiveAndEnabled && !is_dead ? StartCoroutine(autoturnof_skill(time)) : null;
    }

    private IEnumerator autoturnof_skill(float time)
    {
        IS_SKILLING = true;
        yield return new WaitForSeconds(time);
        IS_SKILLING = false;
        // Cleared before the queued attack, which can start a new lock through Cast. Otherwise
        // SetLockSkill would try to stop the very coroutine it is called from, and clearing
        // afterwards would lose the new handle.
        autoturnof_skill_f = null;
        if (IS_ATTACK && IS_ATTACK_QUEE)
        {
            IS_ATTACK_QUEE = false;
            Attack();
        }
    }

    /// <summary>
    /// Casts from a slot if its cooldown is over. It does not look at IS_SKILLING, so a ready skill
    /// can cut into a running attack; TryToSkillRandom tests the lock first. The slot also names
    /// the animation: index 2 plays "E1".
    /// </summary>
    public void Attack_Skill_(qd_skill? QD_SKILL, int skill_index)
    {
        if (skill_index < 0 || skill_index >= SKILL_AVAILABLE.Length) return;
        if (!SKILL_AVAILABLE[skill_index]) return;
        IS_ATTACK = false;
        if (QD_SKILL is null) return;
        Cast(QD_SKILL);
        IS_SKILLING = true;
        QD_SKILL_CURRENT = QD_SKILL;
        Play(SKILL_STRING[skill_index] + "1");
        // The choice is made at the moment of casting. A hero that gains control later keeps its
        // plain countdown, and its buttons have to be drawn from CooldownLeft and CooldownLength.
        if (is_contoller_hero) StartCoroutine(skill_countdown_thread_my_hero(QD_SKILL, skill_index));
        else StartCoroutine(skill_countdown_thread(QD_SKILL, skill_index));
    }

    public void TryToSkill(qd_skill? QD_SKILL, int skill_index) => Attack_Skill_(QD_SKILL, skill_index);

    /// <summary>Seconds of cooldown left in a slot; 0 when the slot is ready.</summary>
    public float CooldownLeft(int skill_index) =>
        skill_index < 0 || skill_index >= SKILL_AVAILABLE.Length || SKILL_AVAILABLE[skill_index]
            ? 0f
            : MathF.Max(0f, cooldown_ready_at[skill_index] - Time.time);

    /// <summary>The whole cooldown of the skill last cast from a slot.</summary>
    public float CooldownLength(int skill_index) =>
        skill_index >= 0 && skill_index < cooldown_length.Length ? cooldown_length[skill_index] : 0f;

    /// <summary>This hero's own countdown is drawing the slot's button.</summary>
    public bool DrawsCooldown(int skill_index) =>
        skill_index >= 0 && skill_index < cooldown_drawn.Length && cooldown_drawn[skill_index];

    private void NoteCooldown(qd_skill QD_SKILL, int skill_index)
    {
        // Stored as an end time, so the rest can be worked out at any moment: a cooldown of 6
        // noted at 20 ends at 26, and at 23 CooldownLeft gives 3 of a CooldownLength of 6.
        cooldown_ready_at[skill_index] = Time.time + QD_SKILL.cd;
        cooldown_length[skill_index] = QD_SKILL.cd;
    }

    private IEnumerator skill_countdown_thread(qd_skill QD_SKILL, int skill_index)
    {
        NoteCooldown(QD_SKILL, skill_index);
        SKILL_AVAILABLE[skill_index] = false;
        yield return new WaitForSeconds(QD_SKILL.cd);
        SKILL_AVAILABLE[skill_index] = true;
    }

    private IEnumerator skill_countdown_thread_my_hero(qd_skill QD_SKILL, int skill_index)
    {
        var buttons = SkillButtons.I;
        var blur = buttons ? At(buttons.IMAGE_BLUR, skill_index) : null;
        var text = buttons ? At(buttons.TEXT_TIME, skill_index) : null;
        // The buttons belong to whoever is controlled now: after a switch or this hero's death
        // the countdown goes on but draws nothing, and the buttons show the new hero's state.
        bool Drawing() => is_contoller_hero && !is_dead;
        NoteCooldown(QD_SKILL, skill_index);
        cooldown_drawn[skill_index] = true;
        try
        {
            if (blur) blur!.fillAmount = 1;
            if (text) text!.text = QD_SKILL.cd.ToString(CultureInfo.InvariantCulture);
            SKILL_AVAILABLE[skill_index] = false;
            // Counted down in steps of 0.1, so the slot opens on a whole step: a cooldown of 0.25
            // takes three waits, at least 0.3 seconds.
            var t = QD_SKILL.cd;
            while (t > 0)
            {
                yield return new WaitForSeconds(0.1f);
                t -= 0.1f;
                if (!Drawing()) continue;
                if (blur) blur!.fillAmount = QD_SKILL.cd > 0 ? t / QD_SKILL.cd : 0;
                if (text) text!.text = string.Format(CultureInfo.InvariantCulture, "{0:0.##}", t);
            }
            SKILL_AVAILABLE[skill_index] = true;
            if (Drawing())
            {
                if (blur) blur!.fillAmount = 0;
                if (text) text!.text = "";
            }
        }
        finally
        {
            // In a finally block so that an exception while drawing also removes the mark;
            // otherwise DrawsCooldown would keep reporting true for this slot.
            cooldown_drawn[skill_index] = false;
        }
    }

    /// <summary>
    /// Gives null for a missing array or an index outside it, so the countdown runs on even when a
    /// button has no picture or text.
    /// </summary>
    private static T? At<T>(T?[]? array, int i) where T : class =>
        array is not null && i >= 0 && i < array.Length ? array[i] : null;

    /// <summary>
    /// Draws up to four times, and the same slot may come up again. With one slot ready out of
    /// four, it is found in about 68 of 100 calls (1 - 0.75^4). On false, FighterTurn.Act falls
    /// back to a basic attack.
    /// </summary>
    public bool TryToSkillRandom()
    {
        if (IS_SKILLING) return false;
        for (var draw = 0; draw < 4; draw++)
        {
            var k = Rand.Range(0, 4);
            if (!SKILL_AVAILABLE[k]) continue;
            Attack_Skill_(QD_SKILLS[k], k);
            return true;
        }
        return false;
    }

    // ---- taking hits ----

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.CompareTag("skill"))
        {
            var skill = go.GetComponent<Skill>();
            var parent = go.transform.parent;
            // The tagged collider may sit one or two levels below the object that carries the
            // Skill, so the parent and then the grandparent are tried.
            if (skill is null && parent is not null) skill = parent.gameObject.GetComponent<Skill>();
            if (skill is null && parent?.parent is not null) skill = parent.parent.gameObject.GetComponent<Skill>();
            if (skill is not null) HitMe(skill);
        }
        else if (go.CompareTag("checkpoint"))
        {
            // Only the hero held in MY_HERO takes the checkpoint; monsters and other party members
            // pass through it.
            if (HeroManager.I && ReferenceEquals(HeroManager.I.MY_HERO, this))
            {
                Destroy(go);
                if (GamePlay.I) GamePlay.I.OnHitCheckPoint();
            }
        }
    }

    /// <summary>Damage of one hit before a critical doubling.</summary>
    public static float Damage(int def, int dame, int harm, int npush) =>
        100f / (def + 100) * (dame + harm) / Math.Max(1, npush);

    /// <summary>
    /// Takes one hit. The dead, a skill without a row and a spent skill are turned away before any
    /// sound, effect or damage.
    /// </summary>
    public void HitMe(Skill SKILL)
    {
        if (is_dead || HEROINFO is null) return;
        var row = SKILL.MY_SKILL;
        if (row is null || SKILL.spent) return;
        // The 0.2 second throttle is shared by all fighters, so an area skill striking several at
        // once sounds once.
        if (GameSoundEffect.I) GameSoundEffect.I.PlayEffect(row.fx_hit, 0.2f);
        if (EffectManager.I) EffectManager.I.AddEffect(row.effect_hit, transform.position, 1f, false);
        var r = Rand.value;
        // With DEF 100, DAME 30, HARM 10 and Npush 2 this is 100 / 200 * 40 / 2 = 10, or 20 on a
        // critical. An Npush of 0 counts as 1.
        var d = Damage(HEROINFO.DEF, SKILL.DAME, SKILL.HARM, row.Npush);
        var crit = SKILL.MY_HERO && SKILL.MY_HERO!.HEROINFO is not null && r < SKILL.MY_HERO.HEROINFO.CRIT;
        var popupAt = HEARTBAR ? HEARTBAR!.transform.position : transform.position;
        if (crit)
        {
            // Hit points lose the exact value while the popup cuts off the fraction: a d of 12.9
            // takes 25.8 and shows 25.
            hp_minus = d * 2;
            HEROINFO.HP -= d * 2;
            if (TextPopupManager.I) TextPopupManager.I.AddAtext_CRIT((int)hp_minus, 1, popupAt);
        }
        else
        {
            hp_minus = d;
            HEROINFO.HP -= d;
            if (TextPopupManager.I) TextPopupManager.I.AddAtext((int)d, 1, popupAt);
        }
        if (HEARTBAR) HEARTBAR!.UpdateHearth();
        // None left is dead: a fighter at exactly 0 (or a value that is no number) must not fight on with an empty bar.
        if (!(HEROINFO.HP > 0))
        {
            Die();
        }
        else
        {
            Push(SKILL);
            // Each survivor is pushed; the levels decide what follows. For a fighter of stun_level
            // 1, a skill of level 2 knocks it down, level 1 stuns it and level 0 only pushes. A
            // missing row counts as 0.
            var victimLevel = QD_HERO?.stun_level ?? 0;
            if (row.stun_level > victimLevel) Laydown(SKILL);
            else if (row.stun_level == victimLevel) Stun(SKILL);
        }
        if (row.is_hit_destroy == 1)
        {
            // Removal waits for the end of the frame; until then the spent skill hits nobody else.
            SKILL.spent = true;
            Destroy(SKILL.gameObject);
        }
    }

    /// <summary>
    /// Adds to the present velocity rather than replacing it, so pushes pile up. The sideways part
    /// points away from the skill: a px of 3 gives +3 when the skill is on the left and -3
    /// otherwise.
    /// </summary>
    public void Push(Skill SKILL)
    {
        var row = SKILL.MY_SKILL;
        var body = Body;
        if (row is null || body is null) return;
        // Each hit of a skill has its own push, chosen by CURRENT_HIT; a missing array or entry
        // means no push on that axis.
        var h = Math.Clamp(SKILL.CURRENT_HIT, 0, 9);
        var px = row.px is not null && h < row.px.Length ? row.px[h] : 0;
        var py = row.py is not null && h < row.py.Length ? row.py[h] : 0;
        var fromLeft = SKILL.transform.position.X < transform.position.X;
        body.velocity += new Vector2(fromLeft ? px : -px, py);
    }

    /// <summary>
    /// Knocks the fighter down, facing the skill and thrown up and away from it, on top of what
    /// Push gave. A fighter in its own cast, or already lying, is not knocked down, though the
    /// damage has been taken.
    /// </summary>
    public void Laydown(Skill SKILL)
    {
        if (IS_SKILLING || is_dead || is_invisible) return;
        var body = Body;
        if (body is not null) body.velocity += new Vector2(0, 2);
        var sx = SKILL.transform.position.X;
        IS_RIGHT = sx > transform.position.X;
        Play("beAttack");
        SetInvisible(KnockDownSeconds);
        if (body is not null)
            body.velocity += sx < transform.position.X ? FORCE_LAYDOWN : -FORCE_LAYDOWN;
    }

    public void Stun(Skill SKILL)
    {
        // A stunned fighter is not stunned again, so a row of quick hits does not stretch the half
        // second.
        if (IS_SKILLING || is_dead || is_stun) return;
        var sx = SKILL.transform.position.X;
        IS_RIGHT = sx > transform.position.X;
        Play("beAttack0");
        SetStun(StunSeconds);
        var body = Body;
        if (body is not null)
            body.velocity += sx < transform.position.X ? FORCE_STUNE : -FORCE_STUNE;
    }

    public void SetInvisible(float t)
    {
        // The old timer must stop first, or it would clear the flag too early: a second call of
        // 2.5 seconds made after 1 second should last until 3.5, not 2.5.
        if (ie_setinvisible_fnc is not null) StopCoroutine(ie_setinvisible_fnc);
        ie_setinvisible_fnc = StartCoroutine(ie_setinvisible(t));
    }

    private IEnumerator ie_setinvisible(float t)
    {
        is_invisible = true;
        yield return new WaitForSeconds(t);
        is_invisible = false;
    }

    public void SetStun(float t)
    {
        // Restarts the time in the same way as SetInvisible.
        if (ie_stun_fnc is not null) StopCoroutine(ie_stun_fnc);
        ie_stun_fnc = StartCoroutine(ie_stun(t));
    }

    private IEnumerator ie_stun(float t)
    {
        is_stun = true;
        yield return new WaitForSeconds(t);
        is_stun = false;
    }

    /// <summary>
    /// Raised once, when the fighter dies, after it has stopped fighting: whoever placed it takes it
    /// off its side's list and pays the kill, passes control on, wins or loses.
    /// </summary>
    public event Action<Hero>? Died;

    public void Die()
    {
        if (is_dead) return;
        if (GameSoundEffect.I && QD_HERO is not null) GameSoundEffect.I.PlayEffect(QD_HERO.fx_die);
        // Set before the rest, so that Died handlers, SetLockSkill and another call of Die already
        // see a dead fighter.
        is_dead = true;
        if (HEARTBAR) HEARTBAR!.gameObject.SetActive(false);
        Play("boom");

        // The body stays for 3 more seconds, and without colliders it takes no more hits and
        // blocks nobody.
        foreach (var c in GetComponents<BoxCollider2D>()) c.enabled = false;
        var body = Body;
        if (body is not null)
        {
            // With its colliders off the body would fall through the ground, so gravity and speed
            // are taken away.
            body.gravityScale = 0;
            body.velocity = Vector2.Zero;
            body.Sleep();
        }
        var enemy = GetComponent<Enemy>();
        if (enemy is not null) Destroy(enemy);
        var auto = GetComponent<HeroAuto>();
        if (auto is not null) Destroy(auto);
        Destroy(gameObject, 3f);
        // Ends the lock, cooldowns and stun, whose handles are then dropped. It comes before Died,
        // so a coroutine that a handler starts on this fighter is not stopped here.
        StopAllCoroutines();
        autoturnof_skill_f = ie_setinvisible_fnc = ie_stun_fnc = null;

        // The object still exists here, so handlers can read its position and rows.
        Died?.Invoke(this);
        var parts = GetComponent<HeroParts>();
        if (parts is not null) parts.OnDie();
    }

    public void FullHP()
    {
        if (HEROINFO is null) return;
        HEROINFO.HP = HEROINFO.HP_MAX;
        // The bar does not watch the hit points itself, so each change to HP needs this call.
        if (HEARTBAR) HEARTBAR!.UpdateHearth();
    }
}
