/*
 * Supplies the literal rows for the kits of five heroes, 43 in total, as one part of the partial
 * qd_skillTable. Two private loaders build one qd_skill per row and pass it to Add; they compute
 * nothing and keep no state of their own. In each kit the basic attacks come first, four or five
 * rows with icon "n" and cd 0, followed by four skills with their own icons and a cd above 0. Some
 * columns agree in every row although no code here enforces it: time_out equals time_play,
 * addprice equals growth, baseprice is half of baseATK without its fraction, and hero_can_move is
 * 1 exactly where move_x is not 0.
 */
namespace Vanguard.Game.data;

/// <summary>Kits of the five heroes a player can own.</summary>
public partial class qd_skillTable
{
    /// <summary>Heroes 1001 and 1005, ids 0 to 16.</summary>
    private void LoadBrannocAndTavrik()
    {
        // Every string and array is written out because qd_skill initialises them with null!,
        // which only silences the compiler: a field left out would be a real null reference, not
        // the text "null" that names no resource. px holds 1 at index 0, so the first hit pushes
        // the victim by 1 and the other indexes add nothing. This opening attack has 1.1 in
        // baseattr and baseATK, where the other basic attacks in both loaders have 1.
        Add(new qd_skill
        {
            id = 0, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_A1", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1.1f, baseATK = 1.1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // With stun_level 1, a victim of resistance 1 is stunned, one of resistance 0 is knocked
        // down, and one of 2 or more suffers neither. The attacks before the closing one use this
        // level in all five kits.
        Add(new qd_skill
        {
            id = 1, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_A2", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect2",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // name and desc repeat the hero's name in all nine rows of this kit, so neither can tell
        // one row from another. The id does that, and prefap also differs from row to row.
        Add(new qd_skill
        {
            id = 2, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_A3", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect3",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Shares the hit sound "sound 1" with id 1 but has a different hit effect. Replacing that
        // sound is therefore heard on both attacks, and in the other kits that name it too.
        Add(new qd_skill
        {
            id = 3, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_A4", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect4",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Closes this hero's basic attacks with a heavier hit: stun_level 99 knocks down a victim
        // of resistance 1, which the four attacks before it only stun. It is the one basic attack
        // in these loaders with a camera shake, a start sound and no forward impulse. The shake's
        // delay of 0.1 s and time of 0.2 s add up to 0.3 s, well inside the 1 s lifetime.
        Add(new qd_skill
        {
            id = 4, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_A5", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0.1f, sake_delay = 0.1f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "sound 1659", fx_release = "null", fx_hit = "sound 4", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // First skill of the kit. px and py are all zero, so unlike the basic attacks it does not
        // push the victim. Half of baseATK 137.5 is 68.75, and baseprice holds 68 because the
        // field is an int; a new baseATK needs a new baseprice by hand if the relation is to hold.
        Add(new qd_skill
        {
            id = 5, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_Q1", icon = "1001_1",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 7.7f, baseattr = 2f, baseATK = 137.5f, growth = 90, baseprice = 68, addprice = 90,
            fx_start = "sound 135", fx_release = "null", fx_hit = "sound 5", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // stun_level 100 is one step above the 99 of id 5, and that step matters at resistance 99:
        // such a victim is knocked down here but only stunned there. Half of 121 is 60.5, hence
        // baseprice 60.
        Add(new qd_skill
        {
            id = 6, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_W1", icon = "1001_2",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5.25f, baseattr = 1.5f, baseATK = 121f, growth = 79, baseprice = 60, addprice = 79,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect2",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Goes back to stun_level 99, so a victim of resistance 100 is neither stunned nor knocked
        // down, while ids 6 and 8 with level 100 still stun it. Its damage figures are
        // nevertheless higher than those of id 6.
        Add(new qd_skill
        {
            id = 7, name = "Brannoc", desc = "Brannoc", prefap = "1001_effup_E1", icon = "1001_3",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 14f, baseattr = 5f, baseATK = 200f, growth = 183, baseprice = 100, addprice = 183,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect3",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // This template name does not begin with the hero id as the other prefap values in these
        // loaders do, so it has to be read from the row and cannot be put together from 1001 and a
        // suffix. Both times are 2.5 s, the longest here, with no impulse for the hero. The
        // shake's 0.1 s delay and 1 s duration end at 1.1 s, in the first half of that time.
        Add(new qd_skill
        {
            id = 8, name = "Brannoc", desc = "Brannoc", prefap = "torvik_R_effup", icon = "1001_4",
            time_play = 2.5f, time_out = 2.5f, sake = 0.1f, sake_delay = 0.1f, sake_time = 1f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 35f, baseattr = 9f, baseATK = 300f, growth = 442, baseprice = 150, addprice = 442,
            fx_start = "sound 1679", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect4",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Tavrik's kit starts here. At 0.5 s this opener keeps the user busy longer than the 0.3 s
        // of the next two attacks. Change time_play and time_out together: a shorter time_out
        // would remove the skill object while the user is still busy.
        Add(new qd_skill
        {
            id = 9, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_A1", icon = "n",
            time_play = 0.5f, time_out = 0.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The bracketed lists create new arrays for each row. Changing px of one skill at run time
        // therefore leaves the equal-looking lists of its neighbours as they are.
        Add(new qd_skill
        {
            id = 10, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_A2", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect2",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Impulses and knock-back are int fields, so they can be tuned in whole units only: move_x
        // can go from 3 to 4, but 3.5 would not compile.
        Add(new qd_skill
        {
            id = 11, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_A3", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect3",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // This kit closes with its fourth basic attack, not a fifth, so the number of attacks has
        // to be taken per hero. The impulse rises from 3 to 10, the busy time from 0.3 s to 1 s,
        // and stun_level from 1 to 99.
        Add(new qd_skill
        {
            id = 12, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_A4", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 10, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect4",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Has the same impulse of 10 as the closing attack before it, but lasts 1.5 s and does not
        // push the victim. Half of baseATK 97.5 is 48.75, stored as baseprice 48.
        Add(new qd_skill
        {
            id = 13, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_Q1", icon = "1005_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 10, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5.04f, baseattr = 2f, baseATK = 97.5f, growth = 108, baseprice = 48, addprice = 108,
            fx_start = "null", fx_release = "null", fx_hit = "sound 4", effect_hit = "effect2",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The shake comes late: 0.9 s of delay and 1 s of shaking end at 1.9 s, just inside the
        // 2.2 s lifetime, so cutting the times below 1.9 s would put the end of the shake after
        // the object is gone. "sound 390" also starts ids 44, 54 and 63; replacing it changes all
        // four skills.
        Add(new qd_skill
        {
            id = 14, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_W1", icon = "1005_2",
            time_play = 2.2f, time_out = 2.2f, sake = 0.1f, sake_delay = 0.9f, sake_time = 1f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5.6f, baseattr = 4f, baseATK = 130f, growth = 130, baseprice = 65, addprice = 130,
            fx_start = "sound 390", fx_release = "null", fx_hit = "sound 5", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The only row in these loaders with vertical knock-back: py is 4 at index 0 while px
        // stays zero. Npush is 1, so the whole damage and this push belong to the same single hit.
        Add(new qd_skill
        {
            id = 15, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_E1", icon = "1005_3",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [4, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 6.16f, baseattr = 2f, baseATK = 162.5f, growth = 173, baseprice = 81, addprice = 173,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Npush 3 spreads the damage over three hits and does not multiply it: 300 damage split
        // evenly would land as 100 a hit. px and py are zero at every index, so none of the three
        // pushes the victim. The start sound "sound 791" is shared with id 65.
        Add(new qd_skill
        {
            id = 16, name = "Tavrik", desc = "Tavrik", prefap = "1005_effup_R1", icon = "1005_4",
            time_play = 1.5f, time_out = 1.5f, sake = 0.1f, sake_delay = 0.1f, sake_time = 1f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 25.2f, baseattr = 9f, baseATK = 325f, growth = 347, baseprice = 162, addprice = 347,
            fx_start = "sound 791", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect3",
            stun_level = 100, objecttype = 0, Npush = 3,
        });
    }

    /// <summary>Heroes 1003, 1002 and 1004, ids 39 to 65 (no 61).</summary>
    private void LoadBrannocQx4DrummelMorwen()
    {
        // The ids jump from 16 to 39 between the two loaders, so the start of a kit cannot be
        // worked out from the end of the one before. Hero order does not help either: 1003 comes
        // first here, then 1002, then 1004.
        Add(new qd_skill
        {
            id = 39, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_A1", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Ids 39 to 42 have the same numbers and differ, apart from the id, only in template, hit
        // sound and hit effect. A balance change to these attacks has to be repeated in all four
        // rows.
        Add(new qd_skill
        {
            id = 40, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_A2", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect2",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The sound names contain a space and take their folder in front, which gives "fx/sound 3"
        // here. Dropping the space would name a different resource.
        Add(new qd_skill
        {
            id = 41, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_A3", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect3",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // baseprice 0 follows the same halving as in the skills: half of baseATK 1 is 0.5, and
        // without the fraction 0 is left.
        Add(new qd_skill
        {
            id = 42, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_A4", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect4",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Closing attack, with an impulse of 10 and more than three times the busy time of the
        // four before it. A victim of resistance 50 is not stunned by ids 39 to 42 at level 1, but
        // this one knocks it down at level 99.
        Add(new qd_skill
        {
            id = 43, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_A5", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 10, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 4", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // From this row on, skill templates end in the bare letter, as in "1003_effup_Q", where
        // heroes 1001 and 1005 have a digit after it, as in "1005_effup_Q1". A name generated from
        // hero id and letter would fit only some kits. Half of 315 is 157.5, hence baseprice 157.
        Add(new qd_skill
        {
            id = 44, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_Q", icon = "1003_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 8.74f, baseattr = 4f, baseATK = 315f, growth = 250, baseprice = 157, addprice = 250,
            fx_start = "sound 390", fx_release = "null", fx_hit = "sound 5", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // baseattr 0.1 is the lowest value in both loaders, while baseATK 486 is among the
        // highest, so the two fields do not rise together and each has to be set for itself. The
        // shake ends at 0.9 + 1 = 1.9 s, which leaves only 0.1 s before the 2 s lifetime is over.
        Add(new qd_skill
        {
            id = 45, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_W", icon = "1003_2",
            time_play = 2f, time_out = 2f, sake = 0.1f, sake_delay = 0.9f, sake_time = 1f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 38f, baseattr = 0.1f, baseATK = 486f, growth = 431, baseprice = 243, addprice = 431,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect2",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // At 2 s this is the longest of the skills that have an impulse. It also has stun_level
        // 100, so a victim of resistance 99 is knocked down by it but only stunned by ids 44 and
        // 45.
        Add(new qd_skill
        {
            id = 46, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_E", icon = "1003_3",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 10, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 15.2f, baseattr = 3f, baseATK = 250f, growth = 361, baseprice = 125, addprice = 361,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect3",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Holds the highest baseattr, baseATK and growth of both loaders: 16, 750 and 939. The
        // damage is spread over three hits, none of which pushes. The shake ends at 0.1 + 0.8 =
        // 0.9 s, so the 1 s lifetime leaves little room for a longer one.
        Add(new qd_skill
        {
            id = 47, name = "Brannoc QX4", desc = "Brannoc QX4", prefap = "1003_effup_R", icon = "1003_4",
            time_play = 1f, time_out = 1f, sake = 0.1f, sake_delay = 0.1f, sake_time = 0.8f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 38f, baseattr = 16f, baseATK = 750f, growth = 939, baseprice = 375, addprice = 939,
            fx_start = "sound 397", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect4",
            stun_level = 100, objecttype = 0, Npush = 3,
        });

        // Hero 1002 takes ids 48 to 56, directly between the kits of 1003 and 1004. No id is free
        // on either side, so an extra attack for this hero would need an id outside the run.
        Add(new qd_skill
        {
            id = 48, name = "Drummel", desc = "Drummel", prefap = "1002_effup_A1", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Of the three sound fields only fx_hit names a sound; fx_start and fx_release hold the
        // text "null", as in every basic attack of level 1. The sound of such an attack therefore
        // belongs to the hit, not to the swing.
        Add(new qd_skill
        {
            id = 49, name = "Drummel", desc = "Drummel", prefap = "1002_effup_A2", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect2",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The push of 1 sits at index 0 because Npush is 1 and there is only that hit. For a
        // second hit that also pushes, Npush has to become 2 and px needs a value at index 1.
        Add(new qd_skill
        {
            id = 50, name = "Drummel", desc = "Drummel", prefap = "1002_effup_A3", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect3",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Hit effects run from effect1 to effect4 along the attacks of this kit. This row is the
        // fourth, so the closing attack after it starts again at effect1.
        Add(new qd_skill
        {
            id = 51, name = "Drummel", desc = "Drummel", prefap = "1002_effup_A4", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect4",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Unlike the closing attacks of the other heroes, which have an impulse of 10 or none,
        // this one keeps the 3 of the attacks before it. What sets it apart is the 1 s duration
        // and stun_level 99.
        Add(new qd_skill
        {
            id = 52, name = "Drummel", desc = "Drummel", prefap = "1002_effup_A5", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 4", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The smallest skill of this kit. From here to id 56 the figures rise with each row: cd
        // goes 5.55, 7.4, 11.1, 37 and baseATK 112.5, 187.5, 225, 650. Half of 112.5 is 56.25,
        // hence baseprice 56.
        Add(new qd_skill
        {
            id = 53, name = "Drummel", desc = "Drummel", prefap = "1002_effup_Q", icon = "1002_1",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5.55f, baseattr = 1.5f, baseATK = 112.5f, growth = 81, baseprice = 56, addprice = 81,
            fx_start = "null", fx_release = "null", fx_hit = "sound 5", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // baseattr stays at the 1.5 of id 53; only baseATK and growth go up. baseprice shows that
        // the half is cut and not rounded: 187.5 gives 93.75, and the row holds 93, not 94. The
        // hero has no impulse during this skill, unlike in ids 53 and 55.
        Add(new qd_skill
        {
            id = 54, name = "Drummel", desc = "Drummel", prefap = "1002_effup_W", icon = "1002_2",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 7.4f, baseattr = 1.5f, baseATK = 187.5f, growth = 136, baseprice = 93, addprice = 136,
            fx_start = "sound 390", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect2",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Combines an impulse of 10 with 1.8 s of busy time, so the hero is committed to the
        // movement for longer than in id 53. Level 99 only stuns a victim of resistance 99. Half
        // of 225 is 112.5, hence baseprice 112.
        Add(new qd_skill
        {
            id = 55, name = "Drummel", desc = "Drummel", prefap = "1002_effup_E", icon = "1002_3",
            time_play = 1.8f, time_out = 1.8f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 10, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 11.1f, baseattr = 4f, baseATK = 225f, growth = 275, baseprice = 112, addprice = 275,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect3",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The whole damage lands in one hit, since Npush is 1; the last skills of heroes 1005,
        // 1003 and 1004 spread theirs over three. With 0.1 s delay and 0.8 s duration the shake
        // ends 0.1 s before the object's lifetime does.
        Add(new qd_skill
        {
            id = 56, name = "Drummel", desc = "Drummel", prefap = "1002_effup_R", icon = "1002_4",
            time_play = 1f, time_out = 1f, sake = 0.1f, sake_delay = 0.1f, sake_time = 0.8f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 37f, baseattr = 6f, baseATK = 650f, growth = 772, baseprice = 325, addprice = 772,
            fx_start = "sound 1821", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect4",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Hero 1004's kit starts here. Its attacks use hit sounds 1, 3, 1 and 4, while the other
        // four kits open with "sound 2", so the sound does not follow from the position of an
        // attack.
        Add(new qd_skill
        {
            id = 57, name = "Morwen", desc = "Morwen", prefap = "1004_effup_A1", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // growth and addprice are both 1, as in every basic attack. The two are equal in the
        // skills as well, so a change to one calls for the same change to the other if they are to
        // stay in step.
        Add(new qd_skill
        {
            id = 58, name = "Morwen", desc = "Morwen", prefap = "1004_effup_A2", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect2",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The last of three attacks at 0.3 s, which keep the user busy for 0.9 s in total before
        // the closing one. Kits with four such attacks reach 1.2 s.
        Add(new qd_skill
        {
            id = 59, name = "Morwen", desc = "Morwen", prefap = "1004_effup_A3", icon = "n",
            time_play = 0.3f, time_out = 0.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 3, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect3",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Closing attack of a set of four, with the same numbers as id 12 of Tavrik: 1 s, impulse
        // 10 and stun_level 99. Only the template, the name and the hit sound differ, so tuning
        // one leaves the other behind.
        Add(new qd_skill
        {
            id = 60, name = "Morwen", desc = "Morwen", prefap = "1004_effup_A4", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 10, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "sound 4", effect_hit = "effect4",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The id steps from 60 to 62, so a skill cannot be found by its position in the kit: the
        // first skill is the fifth row, but 57 + 4 gives 61, which has no row here. The shake ends
        // at 0.9 + 1 = 1.9 s of the 2.2 s lifetime.
        Add(new qd_skill
        {
            id = 62, name = "Morwen", desc = "Morwen", prefap = "1004_effup_Q", icon = "1004_1",
            time_play = 2.2f, time_out = 2.2f, sake = 0.1f, sake_delay = 0.9f, sake_time = 1f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5.94f, baseattr = 3f, baseATK = 210f, growth = 138, baseprice = 105, addprice = 138,
            fx_start = "null", fx_release = "null", fx_hit = "sound 5", effect_hit = "effect3",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Has the same baseATK 315, and so the same baseprice 157, as id 44. Its growth and
        // addprice are 208 against 250 there, so the two skills start level in these fields and
        // differ only through the growth columns.
        Add(new qd_skill
        {
            id = 63, name = "Morwen", desc = "Morwen", prefap = "1004_effup_W", icon = "1004_2",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 7.59f, baseattr = 5f, baseATK = 315f, growth = 208, baseprice = 157, addprice = 208,
            fx_start = "sound 390", fx_release = "null", fx_hit = "sound 1", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The lowest cd of all the skills here, 3.3 s. Counted from the release, it leaves 2 s
        // after the 1.3 s in which the user is busy. Its baseATK and growth are the lowest of this
        // kit's skills too.
        Add(new qd_skill
        {
            id = 64, name = "Morwen", desc = "Morwen", prefap = "1004_effup_E", icon = "1004_3",
            time_play = 1.3f, time_out = 1.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 10, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 3.3f, baseattr = 2f, baseATK = 140f, growth = 92, baseprice = 70, addprice = 92,
            fx_start = "null", fx_release = "null", fx_hit = "sound 2", effect_hit = "effect2",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The damage is spread over three hits at stun_level 100, and with zeros throughout px and
        // py none of them pushes. The shake ends at 0.1 + 1 = 1.1 s, so the 1.3 s times can be cut
        // by only 0.2 s before the shake outlasts the object.
        Add(new qd_skill
        {
            id = 65, name = "Morwen", desc = "Morwen", prefap = "1004_effup_R", icon = "1004_4",
            time_play = 1.3f, time_out = 1.3f, sake = 0.1f, sake_delay = 0.1f, sake_time = 1f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 29.7f, baseattr = 13f, baseATK = 560f, growth = 370, baseprice = 280, addprice = 370,
            fx_start = "sound 791", fx_release = "null", fx_hit = "sound 3", effect_hit = "effect4",
            stun_level = 100, objecttype = 0, Npush = 3,
        });
    }
}
