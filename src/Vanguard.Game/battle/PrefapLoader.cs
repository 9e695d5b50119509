/*
 * Clones a bar or ring template under a hero, activates the clone and lines it up with the hero's
 * box collider. Awake publishes the instance in I, so callers need this component awake first. The
 * bar template is chosen by team and its clone receives the hero through Init, while the caller
 * supplies the ring template.
 */
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Physics;

namespace Vanguard.Game.battle;

/// <summary>Attaches each fighter's health bar and the ring on the ground under it.</summary>
public class PrefapLoader : Behaviour
{
    public static PrefapLoader I = null!;
    public GameObject?[] HEARBARS = new GameObject?[2];
    public GameObject? CIRCLE_HERO;
    public GameObject? CIRCLE_MASTER;
    public GameObject? CIRCLE_BOSS;

    public override void Awake() => I = this;

    public HearthBar? AddHearthBar(Hero HERO)
    {
        // A team id outside the array yields no template, so that hero gets null instead of an
        // index error.
        var template = HERO.TEAM_ID >= 0 && HERO.TEAM_ID < HEARBARS.Length ? HEARBARS[HERO.TEAM_ID] : null;
        if (!template) return null;
        var go = Instantiate(template!, HERO.transform);
        go.SetActive(true);
        go.transform.localScale = HERO.transform.localScale;
        var box = HERO.BOXCOLLIDER2D;
        var bodyY = HERO.MY_BODY ? HERO.MY_BODY!.transform.position.Y : HERO.transform.position.Y;
        // Upper edge of the collider relative to its owner: height 40 and offset 10 give 30.
        var top = box ? box!.size.Y / 2f + box.offset.Y : 0f;
        go.transform.position = new Vector3(HERO.transform.position.X, (bodyY + top) * go.transform.localScale.Y, HERO.TEAM_ID - 1);
        var bar = go.GetComponent<HearthBar>();
        if (bar is null) return null;
        bar.Init(HERO);
        return bar;
    }

    public GameObject? AddCirCle(Hero hero, GameObject cercle_object)
    {
        if (!cercle_object) return null;
        var go = Instantiate(cercle_object, hero.transform);
        go.SetActive(true);
        go.transform.localScale = Vector3.One;
        var box = hero.GetComponent<BoxCollider2D>();
        // Lower edge of the same box: offset 10 minus half of height 40 gives -10, so the ring
        // sits at the feet.
        var y = box is null ? 0f : box.offset.Y - box.size.Y / 2f;
        go.transform.localPosition = new Vector3(0, y, 0);
        return go;
    }
}
