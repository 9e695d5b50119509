using System.Collections;
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Game.data;

namespace Vanguard.Game.battle;

/// <summary>
/// A monster's fighting: pick the nearest party hero, walk into range, then attack, cast, retarget
/// or wait at random; bigger monsters and boss missions act more often.
/// </summary>
public class Enemy : Behaviour
{
    public Hero? HERO;
    public Hero? CURRENT_HERO_TARGET;
    public qd_enemy? QD_ENEMY;
    public bool need_to_move;
    public bool need_to_move_2;
    public int RANDOM_NUMBER_ATTACK = 10;
    public int RANDOM_NUMBER_RUN = 5;
    public float distance;

    private float RangeMin => QD_ENEMY?.attack_range_min ?? 0f;
    private float RangeMax => QD_ENEMY?.attack_range_max ?? 0f;

    public void Init(Hero hero)
    {
        HERO = hero;
        QD_ENEMY = qd_enemyTable.getqd_enemyByID(hero.QD_HERO?.eid ?? -1);
        if (QD_ENEMY is null)
            Debug.Log("THANG NAY CHUA CO QD_ENEMY:id= " + (hero.QD_HERO?.id ?? 0).ToString(CultureInfo.InvariantCulture));
        Calc_CURRENT_HERO_TARGET();
        LevelBoss();
        StartCoroutine(EnemyThread());
    }

    public override void Start() => Calc_CURRENT_HERO_TARGET();

    /// <summary>Draw sizes (in range, out of range) for a battle mode and a monster scale.</summary>
    public static (int attack, int run) Aggression(GameType mode, float scale) =>
        mode == GameType.BOSS ? (8, 3)
        : scale == 1f ? (20, 5)
        : scale <= 1.4f ? (15, 4)
        : (10, 3);

    public void LevelBoss()
    {
        (RANDOM_NUMBER_ATTACK, RANDOM_NUMBER_RUN) = Aggression(GamePlay.GAMETYPE, HERO?.QD_HERO?.scale ?? 1f);
    }

    public void Calc_CURRENT_HERO_TARGET()
    {
        if (!HERO || !HeroManager.I) return;
        var nearest = FighterTurn.Nearest(HERO!, HeroManager.I.HEROES);
        if (nearest is not null) CURRENT_HERO_TARGET = nearest;
    }

    private bool Held => FighterTurn.Held(HERO!);

    public IEnumerator EnemyThread()
    {
        yield return new WaitForSeconds(0.4f);
        while (true)
        {
            if (!HERO) yield break;
            if (!CURRENT_HERO_TARGET)
            {
                need_to_move = false;
                if (!Held) HERO!.Play("stand");
                yield return new WaitForSeconds(0.2f);
                Calc_CURRENT_HERO_TARGET();
                continue;
            }
            if (CURRENT_HERO_TARGET!.is_dead)
            {
                Calc_CURRENT_HERO_TARGET();
                yield return new WaitForSeconds(0.2f);
                continue;
            }
            if (HERO!.is_dead) yield break;

            distance = MathF.Abs(CURRENT_HERO_TARGET.transform.position.X - HERO.transform.position.X);
            HERO.IS_RIGHT = CURRENT_HERO_TARGET.transform.position.X > HERO.transform.position.X;
            if (RangeMin < distance && distance < RangeMax)
            {
                need_to_move = false;
                FighterTurn.Act(HERO, RANDOM_NUMBER_ATTACK, Calc_CURRENT_HERO_TARGET);
            }
            else
            {
                need_to_move = FighterTurn.Approach(HERO, RANDOM_NUMBER_RUN, distance, RangeMin);
            }
            yield return new WaitForSeconds(0.25f);
        }
    }

    public override void Update()
    {
        if (!HERO) return;
        if (need_to_move && !Held) HERO!.MoveAhead();
    }
}
