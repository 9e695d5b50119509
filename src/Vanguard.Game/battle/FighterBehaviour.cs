using System.Collections;
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Game.data;

namespace Vanguard.Game.battle;

/// <summary>
/// What a monster and a party hero fighting on its own share: the fighter they drive, the target,
/// the fighting range, the draw sizes and the one decision loop; each side picks its own targets and
/// adds its own turns to the loop.
/// </summary>
public abstract class FighterBehaviour : Behaviour
{
    public Hero? HERO;
    public Hero? CURRENT_HERO_TARGET;
    public qd_enemy? QD_ENEMY;
    public bool need_to_move;
    public bool need_to_move_2;
    public int RANDOM_NUMBER_ATTACK = 10;
    public int RANDOM_NUMBER_RUN = 5;
    public float distance;

    protected float RangeMin => QD_ENEMY?.attack_range_min ?? 0f;
    protected float RangeMax => QD_ENEMY?.attack_range_max ?? 0f;

    protected bool InRange(float d) => RangeMin < d && d < RangeMax;

    protected bool Held => FighterTurn.Held(HERO!);

    /// <summary>Takes the fighter and its range row; <paramref name="shownId"/> names it in the line for a missing row.</summary>
    protected void TakeFighter(Hero hero, int shownId)
    {
        HERO = hero;
        QD_ENEMY = qd_enemyTable.getqd_enemyByID(hero.QD_HERO?.eid ?? -1);
        if (QD_ENEMY is null) Debug.Log("THANG NAY CHUA CO QD_ENEMY:id= " + shownId.ToString(CultureInfo.InvariantCulture));
        Calc_CURRENT_HERO_TARGET();
    }

    /// <summary>The nearest fighter of the other side becomes the target.</summary>
    public abstract void Calc_CURRENT_HERO_TARGET();

    public override void Start() => Calc_CURRENT_HERO_TARGET();

    /// <summary>The loop waits without deciding anything.</summary>
    protected virtual bool Idle => false;

    /// <summary>Runs when there is no target, before the wait for one.</summary>
    protected virtual void OnNoTarget() { }

    /// <summary>
    /// Out of range, before walking: true when the step should start over at once (another target
    /// came into range); it may measure <see cref="distance"/> again.
    /// </summary>
    protected virtual bool RetargetInRange() => false;

    public IEnumerator EnemyThread()
    {
        yield return new WaitForSeconds(0.4f);
        while (true)
        {
            if (!HERO) yield break;
            if (Idle)
            {
                yield return new WaitForSeconds(0.2f);
                continue;
            }
            if (!CURRENT_HERO_TARGET)
            {
                OnNoTarget();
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
            if (InRange(distance))
            {
                need_to_move = false;
                FighterTurn.Act(HERO, RANDOM_NUMBER_ATTACK, Calc_CURRENT_HERO_TARGET);
            }
            else
            {
                if (RetargetInRange()) continue;
                need_to_move = FighterTurn.Approach(HERO, RANDOM_NUMBER_RUN, distance, RangeMin);
            }
            yield return new WaitForSeconds(0.25f);
        }
    }
}
