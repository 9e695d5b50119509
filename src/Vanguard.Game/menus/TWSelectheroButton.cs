/*
 * Shows one hero and handles its tap, using the lock object's active state as the record of
 * ownership. InitLoadInfo, called by the party window, looks up the saved hero and sets the
 * selected or locked look. A tap on an owned hero flips its mark and has TWSelecthero recount and
 * save the party. A tap on a locked hero asks first, and OnClickYes then charges, adds the hero
 * and unlocks the button.
 */
using System.Globalization;
using Vanguard.Engine.Core;
using Vanguard.Engine.Rendering;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.menus;

/// <summary>One hero of the party window: toggles the hero in the party, or offers to buy it.</summary>
public class TWSelectheroButton : Behaviour
{
    public Text? TEXT_NAME;
    public GameObject? G_IS_SELECTED;
    public GameObject? G_IS_LOCKED;
    public Image? INFO_AVATAR;
    public GameObject[] INFO_STARS = [];
    public qd_roleinfo? CURRENT_QD_ROLEINFO;
    public SaveHero? SAVEHERO;

    public void InitLoadInfo(qd_roleinfo row, bool is_selected)
    {
        CURRENT_QD_ROLEINFO = row;
        for (var i = 0; i < INFO_STARS.Length; i++)
        {
            // Star i is lit while i is below row.star: a 3-star hero lights images 0, 1 and 2.
            if (INFO_STARS[i]) INFO_STARS[i].SetActive(i < row.star);
        }
        if (INFO_AVATAR) INFO_AVATAR!.sprite = Resources.Load<Sprite>("Images/ui/" + row.icon);
        SAVEHERO = UserInfo.HEROES.GetSaveHerobyID(row.id);
        // A stored party naming a hero the roster lacks (an edited or damaged store) must not send it to battle.
        if (G_IS_SELECTED) G_IS_SELECTED!.SetActive(is_selected && SAVEHERO != null);
        if (SAVEHERO != null) ShowOwned();
        else
        {
            if (TEXT_NAME) TEXT_NAME!.text = row.name + " Unlock: " + row.price.ToString(CultureInfo.InvariantCulture) + "GEM";
            if (G_IS_LOCKED) G_IS_LOCKED!.SetActive(true);
        }
    }

    /// <summary>
    /// A button without a lock object counts as owned.
    /// </summary>
    private bool IsOwned => !G_IS_LOCKED || !G_IS_LOCKED!.activeSelf;

    private void ShowOwned()
    {
        if (G_IS_LOCKED) G_IS_LOCKED!.SetActive(false);
        if (TEXT_NAME && CURRENT_QD_ROLEINFO != null && SAVEHERO != null)
            TEXT_NAME!.text = CURRENT_QD_ROLEINFO.name + " Lv." + SAVEHERO.LEVEL.Get().ToString(CultureInfo.InvariantCulture);
    }

    public void OnCLick()
    {
        if (CURRENT_QD_ROLEINFO == null) return;
        if (IsOwned)
        {
            if (!G_IS_SELECTED) return;
            G_IS_SELECTED!.SetActive(!G_IS_SELECTED.activeSelf);
            // The mark has to flip before this call, because get_num_check rebuilds the party from
            // the marks.
            if (TWSelecthero.I) TWSelecthero.I!.get_num_check();
            if (G_IS_SELECTED.activeSelf) QDSound.Instance.Play_select(-1);
            else QDSound.Instance.Play_unselecthero(-1);
            return;
        }
        QDSound.Instance.Play_click(-1);
        TW.I?.AddWarningYN("", "Do you want to buy this hero with " +
                               CURRENT_QD_ROLEINFO.price.ToString(CultureInfo.InvariantCulture) + " GEM ?", OnClickYes, null);
    }

    public void OnClickYes()
    {
        if (CURRENT_QD_ROLEINFO == null) return;
        // A second yes on an older question must not sell the same hero twice.
        if (UserInfo.HEROES.GetSaveHerobyID(CURRENT_QD_ROLEINFO.id) != null) return;
        // Payment comes before AddHero, so a refused purchase leaves the roster unchanged.
        if (!UserInfo.TryToBuy(Money.GEM, CURRENT_QD_ROLEINFO.price))
        {
            QDSound.Instance.Play_block(-1);
            return;
        }
        TW.I?.AddWarning("", "You just unlock this hero", null);
        UserInfo.HEROES.AddHero(CURRENT_QD_ROLEINFO.id, 1);
        // get_num_check stores a hero only when SAVEHERO is set, so it is looked up again here.
        // ShowOwned then hides the lock, and the next tap selects the hero instead of asking to
        // buy.
        SAVEHERO = UserInfo.HEROES.GetSaveHerobyID(CURRENT_QD_ROLEINFO.id);
        ShowOwned();
        QDSound.Instance.Play_click(-1);
    }
}
