/*
 * Shows one level of the grid as locked, open at the frontier, or cleared with stars, and passes a
 * tap on to TLevelManager. Init must run first, because it sets the lock state and number that
 * OnClick reads. For a cleared level it takes the star digit from the current group's text.
 */
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;

namespace Vanguard.Game.menus;

/// <summary>One level cell: its number, a lock, or up to three stars.</summary>
public class TLevelButton : Behaviour
{
    public Image[] STARS = [];
    public Text? LABEL;
    public Image? LOCK;
    public int INDEX;
    public bool IS_LOCK;

    public void Init(int index, bool is_lock, bool is_available)
    {
        IS_LOCK = is_lock;
        if (is_lock)
        {
            // OnClick tests IS_LOCK, which keeps this -1 out of current_level_index.
            INDEX = -1;
            if (LABEL) LABEL!.gameObject.SetActive(false);
            ShowStars(false);
            return;
        }
        INDEX = index;
        if (LOCK) LOCK!.gameObject.SetActive(false);
        if (LABEL) LABEL!.text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (is_available)
        {
            ShowStars(false);
            return;
        }
        var text = TLevelManager.STARS_CURRENT.STR;
        var ch = text != null && index < text.Length ? text[index].ToString() : "0";
        Debug.Log(ch);
        // A cleared level whose digit is 0 still shows one star, and digits above 3 show three.
        SetViewStart(Math.Clamp(TLevelManager.StarDigit(text, index), 1, 3));
    }

    public void SetViewStart(int stars)
    {
        if (STARS.Length < 3 || !STARS[0] || !STARS[2]) return;
        // Both sprites are read before the loops overwrite them.
        var earned = STARS[0].sprite;
        var empty = STARS[2].sprite;
        for (var i = 0; i < stars && i < STARS.Length; i++) STARS[i].sprite = earned;
        if (stars <= 2)
        {
            for (var i = 2; i >= stars; i--) STARS[i].sprite = empty;
        }
    }

    public void OnClick()
    {
        Debug.Log("onclick " + INDEX.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!IS_LOCK) TLevelManager.current_level_index = INDEX;
    }


    private void ShowStars(bool show)
    {
        foreach (var star in STARS)
        {
            if (star) star.gameObject.SetActive(show);
        }
    }
}
