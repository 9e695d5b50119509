using System.Globalization;
using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;

namespace Vanguard.Game.battle;

/// <summary>Damage numbers popping up over fighters on the battle canvas, half a second each.</summary>
public class TextPopupManager : Behaviour
{
    public static TextPopupManager I = null!;
    public GameObject? OBJECT;
    public GameObject? OBJECT_CRIT;

    public const float Lifetime = 0.5f;

    public override void Awake() => I = this;

    public GameObject? AddAtext(int number, float scale, Vector3 pos) => Add(OBJECT, number, scale, pos);

    public GameObject? AddAtext_CRIT(int number, float scale, Vector3 pos) => Add(OBJECT_CRIT, number, scale, pos);

    private GameObject? Add(GameObject? template, int number, float scale, Vector3 pos)
    {
        if (!template) return null;
        var go = Instantiate(template!);
        go.transform.SetParent(transform, true);
        var cam = Camera.main;
        var offset = pos - (cam ? cam!.transform.position : Vector3.Zero);
        // Canvas and camera keep the same width at every window shape, so 60 canvas units make a world unit.
        var canvasPos = BattleHooks.Othor2Canvas(offset);
        if (go.transform is RectTransform rt) rt.anchoredPosition = new Vector2(canvasPos.X, canvasPos.Y);
        else go.transform.localPosition = new Vector3(canvasPos.X, canvasPos.Y, 0);
        go.transform.localScale = Vector3.One * scale;
        go.SetActive(true);
        var text = go.GetComponentInChildren<Text>(true);
        if (text is not null) text.text = number.ToString(CultureInfo.InvariantCulture);
        Destroy(go, Lifetime);
        return go;
    }
}
