/*
 * Creates effects from templates under EffupHero, keeps them as children of this object and
 * schedules their removal. AddEffect does the work, and AddEffectGlobal is its world-position
 * form.
 */
using System.Collections;
using System.Numerics;
using Vanguard.Engine.Core;

namespace Vanguard.Game.battle;

/// <summary>Places short effects (hits, arrivals, level-ups) and removes them after a time.</summary>
public class EffectManager : Behaviour
{
    public static EffectManager I = null!;

    public override void Awake() => I = this;

    public GameObject? AddEffect(string? name, Vector3 pos, float timeout, bool is_local)
    {
        // The text "null" counts as no effect, just like an empty name.
        if (string.IsNullOrEmpty(name) || name == "null") return null;
        var template = Resources.Load<GameObject>("EffupHero/" + name);
        if (template is null) return null;
        var go = Instantiate(template);
        go.transform.SetParent(transform, true);
        // Reset after parenting, because keeping the world pose may have changed the local scale.
        go.transform.localScale = Vector3.One;
        if (is_local) go.transform.localPosition = pos;
        else go.transform.position = pos;
        // With a timeout of zero or less the effect stays until something else destroys it.
        if (timeout > 0) Destroy(go, timeout);
        return go;
    }

    public GameObject? AddEffectGlobal(string? name, Vector3 pos, float timeout) => AddEffect(name, pos, timeout, false);

    public IEnumerator autodelete(GameObject g, float timeout)
    {
        yield return new WaitForSeconds(timeout);
        Destroy(g);
    }
}
