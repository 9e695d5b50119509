using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>
/// A monster's fighting: pick the nearest party hero, walk into range, then attack, cast, retarget
/// or wait at random; bigger monsters and boss missions act more often.
/// </summary>
public class Enemy : FighterBehaviour
{
    public void Init(Hero hero)
    {
        TakeFighter(hero, hero.QD_HERO?.id ?? 0);
        LevelBoss();
        StartCoroutine(EnemyThread());
    }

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

    public override void Calc_CURRENT_HERO_TARGET()
    {
        if (!HERO || !HeroManager.I) return;
        var nearest = FighterTurn.Nearest(HERO!, HeroManager.I.HEROES);
        if (nearest is not null) CURRENT_HERO_TARGET = nearest;
    }

    /// <summary>With no hero to fight the monster stops and stands.</summary>
    protected override void OnNoTarget()
    {
        need_to_move = false;
        if (!Held) HERO!.Play("stand");
    }

    public override void Update()
    {
        if (!HERO) return;
        if (need_to_move && !Held) HERO!.MoveAhead();
    }
}
