/*
 * Fills the skill table with the fixed entries of four hero kits, one Add call per skill, with no
 * branches and no return value. The loader is private, so it can be called only from inside
 * qd_skillTable. Ids go in blocks of nine that start at 66, 75, 84 and 93: offsets 0 to 4 are for
 * the A steps, 5 to 8 for Q, W, E and R. In these four kits addprice equals growth, and baseprice
 * is half of baseATK with the fraction dropped. No code enforces either link, so both must be kept
 * by hand.
 */
namespace Vanguard.Game.data;

/// <summary>Kits of heroes 1006, 1008, 1009 and 1010; only 1006's is met in play, through its variants.</summary>
public partial class qd_skillTable
{
    /// <summary>Ids 66 to 101 (no 97).</summary>
    private void LoadHeroes1006To1010()
    {
        // Baseline A step: ids 67, 68, 75 to 77, 84 to 86 and 93 to 95 repeat its numbers and
        // change just the id, names and resource strings, so a tuning change made here has to be
        // copied to each of them. The value "null" is four letters of text and not a null
        // reference, so a plain null check lets it through.
        Add(new qd_skill
        {
            id = 66, name = "Quessa", desc = "Quessa", prefap = "1006_effup_A1", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1006_A1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The step number sits in both prefap and fx_start as well as in the id (66 + 1 = 67). A
        // copied entry that updates just one of the strings would pair this step with another
        // step's resource.
        Add(new qd_skill
        {
            id = 67, name = "Quessa", desc = "Quessa", prefap = "1006_effup_A2", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1006_A2", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // time_play stays at or below time_out in each entry: here 0.5 against 1, in id 70 1
        // against 1. Keep that order when changing either time.
        Add(new qd_skill
        {
            id = 68, name = "Quessa", desc = "Quessa", prefap = "1006_effup_A3", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1006_A3", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // move_x doubles from 2 to 4, the one number that sets this entry apart from the three
        // before it. Id 87 takes the same step for hero 1009, and id 78 does so for hero 1008 with
        // a longer time_play.
        Add(new qd_skill
        {
            id = 69, name = "Quessa", desc = "Quessa", prefap = "1006_effup_A4", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1006_A4", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Last A step of the kit, which is where stun_level goes from 1 to 99. Ids 79, 88 and 96
        // close their kits' A steps with the same value, so a step placed after this one would
        // have to take the 99 over to keep the pattern.
        Add(new qd_skill
        {
            id = 70, name = "Quessa", desc = "Quessa", prefap = "1006_effup_A5", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1006_A5", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Q, W, E and R have icons made of the hero number and 1 to 4, while A steps hold the text
        // "n". sake_delay 1.7 plus sake_time 0.2 gives 1.9, below time_play 2; each entry with a
        // non-zero sake keeps that sum under time_play. For the price, 175 / 2 = 87.5 is stored as
        // 87. The -4 in py shows that these slots can be negative, so code reading them must keep
        // the sign.
        Add(new qd_skill
        {
            id = 71, name = "Quessa", desc = "Quessa", prefap = "1006_effup_Q", icon = "1006_1",
            time_play = 2f, time_out = 2.2f, sake = 0.1f, sake_delay = 1.7f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 2, 0, 0, 0, 0, 0, 0],
            py = [2, 4, 0, -4, 0, 0, 0, 0, 0, 0],
            cd = 8.36f, baseattr = 3f, baseATK = 175f, growth = 124, baseprice = 87, addprice = 124,
            fx_start = "1006_Q1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 3,
        });

        // sake is 0, and then sake_delay and sake_time are 0 as well; turning sake on here means
        // choosing all three values, with the last two adding up to less than 1.3.
        Add(new qd_skill
        {
            id = 72, name = "Quessa", desc = "Quessa", prefap = "1006_effup_W", icon = "1006_2",
            time_play = 1.3f, time_out = 1.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 11.4f, baseattr = 2f, baseATK = 200f, growth = 166, baseprice = 100, addprice = 166,
            fx_start = "1006_W1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 2,
        });

        // The one entry in these kits whose fx_release holds a resource name, 1006_E4, so it is
        // the case to test when changing how that field is read. Half of 312.5 is 156.25, stored
        // as 156. The sake sum is 0.35 + 0.5 = 0.85, far below time_play 2.7.
        Add(new qd_skill
        {
            id = 73, name = "Quessa", desc = "Quessa", prefap = "1006_effup_E", icon = "1006_3",
            time_play = 2.7f, time_out = 2.7f, sake = 0.1f, sake_delay = 0.35f, sake_time = 0.5f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 2, 2, 0, 0, 0, 0, 0, 0, 0],
            cd = 15.2f, baseattr = 4f, baseATK = 312.5f, growth = 333, baseprice = 156, addprice = 333,
            fx_start = "1006_E1", fx_release = "1006_E4", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 4,
        });

        // move_x is 0 while hero_can_move stays 1, so the flag can't be worked out from the
        // distance. Five slots are filled, as many as Npush, and the last pair (4, 2) is twice the
        // four before it (2, 1). Half of 437.5 is 218.75, stored as 218.
        Add(new qd_skill
        {
            id = 74, name = "Quessa", desc = "Quessa", prefap = "1006_effup_R", icon = "1006_4",
            time_play = 3f, time_out = 3f, sake = 0.1f, sake_delay = 0.1f, sake_time = 1.2f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 2, 4, 0, 0, 0, 0, 0],
            py = [1, 1, 1, 1, 2, 0, 0, 0, 0, 0],
            cd = 38f, baseattr = 15f, baseATK = 437.5f, growth = 628, baseprice = 218, addprice = 628,
            fx_start = "1006_R1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 5,
        });

        // The block for hero 1008 starts at 66 + 9 = 75, straight after id 74, although the hero
        // number goes up by two. An id therefore can't be calculated from the hero number alone.
        Add(new qd_skill
        {
            id = 75, name = "Harvok", desc = "Harvok", prefap = "1008_effup_A1", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1008_A1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // px and py are written out with ten values each even where just the first px slot is
        // used, so slots 0 to 9 can be read in each entry. Keep the trailing zeros when editing.
        Add(new qd_skill
        {
            id = 76, name = "Harvok", desc = "Harvok", prefap = "1008_effup_A2", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1008_A2", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The A steps of these four kits share cd 0, baseATK 1, growth 1 and baseprice 0. The
        // price still fits the halving rule, since 1 / 2 = 0.5 drops to 0.
        Add(new qd_skill
        {
            id = 77, name = "Harvok", desc = "Harvok", prefap = "1008_effup_A3", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1008_A3", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // time_play is 1 and so equals time_out, where the fourth step of heroes 1006 and 1009 has
        // 0.5. stun_level is still 1 because a fifth A step follows.
        Add(new qd_skill
        {
            id = 78, name = "Harvok", desc = "Harvok", prefap = "1008_effup_A4", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1008_A4", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Unlike the other closing A steps, this one has move_x 0, hero_can_move 0 and a 2 in px.
        // In these four kits hero_can_move 0 comes with move_x 0 each time, so look at the flag
        // before giving such an entry a distance.
        Add(new qd_skill
        {
            id = 79, name = "Harvok", desc = "Harvok", prefap = "1008_effup_A5", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1008_A5", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Timing, movement, px and py equal those of id 79; the icon, cd, baseattr, baseATK,
        // growth and prices are what make this a different skill. fx_start is 1008_Q with no digit
        // after the letter, while W and R have 1008_W1 and 1008_R1, so effect names can't be built
        // by adding a 1 to the letter.
        Add(new qd_skill
        {
            id = 80, name = "Harvok", desc = "Harvok", prefap = "1008_effup_Q", icon = "1008_1",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 3.5f, baseattr = 3f, baseATK = 200f, growth = 166, baseprice = 100, addprice = 166,
            fx_start = "1008_Q", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Twice id 80 in many fields: both times go from 1 to 2, cd from 3.5 to 7, baseATK from
        // 200 to 400, growth from 166 to 332 and baseprice from 100 to 200. baseattr goes only
        // from 3 to 4, so scaling the whole entry by one factor would be wrong.
        Add(new qd_skill
        {
            id = 81, name = "Harvok", desc = "Harvok", prefap = "1008_effup_W", icon = "1008_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 7f, baseattr = 4f, baseATK = 400f, growth = 332, baseprice = 200, addprice = 332,
            fx_start = "1008_W1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 3,
        });

        // baseATK is 300, less than the 400 of W, so a kit's numbers don't rise steadily from Q to
        // R. The effect name 1008_E again has no digit. Slot 0 holds 2 and 4 with stun_level 100,
        // where id 80 has 2 and 0 with 99.
        Add(new qd_skill
        {
            id = 82, name = "Harvok", desc = "Harvok", prefap = "1008_effup_E", icon = "1008_3",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [4, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5f, baseattr = 5f, baseATK = 300f, growth = 232, baseprice = 150, addprice = 232,
            fx_start = "1008_E", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // As in the other kits, R has the highest cd, baseATK and prices of its block; here cd is
        // 35 against 7 for the next highest. The sake sum is 0.3 + 1.6 = 1.9, which leaves 1.1
        // before time_play 3.
        Add(new qd_skill
        {
            id = 83, name = "Harvok", desc = "Harvok", prefap = "1008_effup_R", icon = "1008_4",
            time_play = 3f, time_out = 3f, sake = 0.1f, sake_delay = 0.3f, sake_time = 1.6f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 2, 2, 2, 2, 2, 0, 0],
            py = [2, 2, 2, 2, 2, 2, 2, 2, 0, 0],
            cd = 35f, baseattr = 13f, baseATK = 1500f, growth = 991, baseprice = 750, addprice = 991,
            fx_start = "1008_R1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 10,
        });

        // For heroes 1009 and 1010 fx_start has a small letter (1009_a1) while prefap keeps the
        // capital (1009_effup_A1). C# compares strings case-sensitively by default, so keep each
        // spelling exactly and don't build one name from the other.
        Add(new qd_skill
        {
            id = 84, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_A1", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1009_a1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The matching step of another kit lies a multiple of 9 away: 85 - 9 = 76 and 85 - 18 = 67
        // are the second A steps of heroes 1008 and 1006, and 85 + 9 = 94 is that of hero 1010.
        Add(new qd_skill
        {
            id = 85, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_A2", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1009_a2", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Last of the three steps with move_x 2; the next two have 4 and 5. The five add up to 2 +
        // 2 + 2 + 4 + 5 = 15, against 14 for hero 1006 and 10 for hero 1008.
        Add(new qd_skill
        {
            id = 86, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_A3", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1009_a3", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The numbers equal those of id 69. time_play stays at 0.5 and stun_level at 1, because
        // both go up on id 88, where the A steps end.
        Add(new qd_skill
        {
            id = 87, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_A4", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1009_a4", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Closes the A steps with stun_level 99. move_x is 5, one more than in id 70, the same
        // step for hero 1006; the other numbers of the two entries agree.
        Add(new qd_skill
        {
            id = 88, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_A5", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1009_a5", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // time_out is 0.1 above time_play in all four lettered skills of this hero: 0.7 and 0.8
        // here, then 1.1 and 1.2, 0.8 and 0.9, 1.9 and 2. Move both times together to keep the
        // gap. Half of 148.5 is 74.25, stored as 74.
        Add(new qd_skill
        {
            id = 89, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_Q", icon = "1009_1",
            time_play = 0.7f, time_out = 0.8f, sake = 0.1f, sake_delay = 0.1f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 6, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [4, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 4f, baseattr = 1.2f, baseATK = 148.5f, growth = 89, baseprice = 74, addprice = 89,
            fx_start = "1009_q1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Npush is 6 with a single filled px slot, so it can't be replaced by a count of the
        // filled slots and has to be set in its own right. Id 91 has the same combination.
        Add(new qd_skill
        {
            id = 90, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_W", icon = "1009_2",
            time_play = 1.1f, time_out = 1.2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 8, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 6f, baseattr = 4f, baseATK = 330f, growth = 240, baseprice = 165, addprice = 240,
            fx_start = "1009_w1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 6,
        });

        // baseATK 330, growth 240 and both prices equal those of id 90, but nothing ties the two,
        // so retuning one leaves the other behind. baseattr (2.5 against 4), cd (8 against 6) and
        // move_x (0 against 8) do differ.
        Add(new qd_skill
        {
            id = 91, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_E", icon = "1009_3",
            time_play = 0.8f, time_out = 0.9f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 8f, baseattr = 2.5f, baseATK = 330f, growth = 240, baseprice = 165, addprice = 240,
            fx_start = "1009_e1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 6,
        });

        // Npush 10 uses up the ten slots of px and py, so one more step would need longer arrays.
        // Slot 9 stands out with 4 in py after nine slots of 2. The price shows that the half is
        // cut and not rounded: 1155 / 2 = 577.5 is stored as 577.
        Add(new qd_skill
        {
            id = 92, name = "Daekorr", desc = "Daekorr", prefap = "1009_effup_R", icon = "1009_4",
            time_play = 1.9f, time_out = 2f, sake = 0.1f, sake_delay = 0.1f, sake_time = 1.1f,
            is_folow = 1, delay = 0f, move_x = 8, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 2, 2, 2, 2, 2, 2, 2],
            py = [2, 2, 2, 2, 2, 2, 2, 2, 2, 4],
            cd = 35f, baseattr = 13f, baseATK = 1155f, growth = 903, baseprice = 577, addprice = 903,
            fx_start = "1009_r1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 10,
        });

        // This hero has four A steps, so offset 4 of the block (93 + 4 = 97) stays empty and Q
        // keeps offset 5 (93 + 5 = 98). Code that walks the ids by adding 1 must expect to find
        // nothing at 97.
        Add(new qd_skill
        {
            id = 93, name = "Solvane", desc = "Solvane", prefap = "1010_effup_A1", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1010_a1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Ids are written as literals and not counted up, so adding or removing an entry doesn't
        // shift the later ones. The price of that is having to pick a free id by hand.
        Add(new qd_skill
        {
            id = 94, name = "Solvane", desc = "Solvane", prefap = "1010_effup_A2", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1010_a2", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The first three A steps have time_play 0.5 each, 1.5 together, in all four kits. Id 96
        // then adds 1, which gives 2.5 for this hero against 3 for hero 1006 (4 x 0.5 + 1).
        Add(new qd_skill
        {
            id = 95, name = "Solvane", desc = "Solvane", prefap = "1010_effup_A3", icon = "n",
            time_play = 0.5f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1010_a3", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // As this hero's last A step, it has the stun_level 99 that the other three kits put on
        // A5. It is also the A step that uses sake, with 0.4 + 0.2 = 0.6 under time_play 1, and
        // that has a py value, so the baseline numbers of id 93 can't be copied over it.
        Add(new qd_skill
        {
            id = 96, name = "Solvane", desc = "Solvane", prefap = "1010_effup_A4", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0.1f, sake_delay = 0.4f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1010_a4", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Three slots are filled to match Npush 3, and only the last has a py value, 4; ids 99 and
        // 100 end the same way. baseATK 360 is above that of W (288) and E (297) although growth
        // 161 is below theirs, so compare both numbers when balancing the kit.
        Add(new qd_skill
        {
            id = 98, name = "Solvane", desc = "Solvane", prefap = "1010_effup_Q", icon = "1010_1",
            time_play = 2f, time_out = 2.1f, sake = 0.1f, sake_delay = 1.3f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 4, 0, 0, 0, 0, 0, 0, 0],
            cd = 3.5f, baseattr = 3f, baseATK = 360f, growth = 161, baseprice = 180, addprice = 161,
            fx_start = "1010_q1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 3,
        });

        // The one entry of this hero with hero_can_move 0, and move_x is 0 to go with it. The sake
        // sum is 0.8 + 0.4 = 1.2, so either part can grow by less than 0.3 before it reaches
        // time_play 1.5.
        Add(new qd_skill
        {
            id = 99, name = "Solvane", desc = "Solvane", prefap = "1010_effup_W", icon = "1010_2",
            time_play = 1.5f, time_out = 1.6f, sake = 0.1f, sake_delay = 0.8f, sake_time = 0.4f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 4, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 6f, baseattr = 4f, baseATK = 288f, growth = 230, baseprice = 144, addprice = 230,
            fx_start = "1010_w1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 2,
        });

        // time_play and time_out are both 1.5, while Q, W and R leave a gap of 0.1 or 0.2, so
        // raising time_play here means raising time_out too. Half of 297 is 148.5, stored as 148.
        Add(new qd_skill
        {
            id = 100, name = "Solvane", desc = "Solvane", prefap = "1010_effup_E", icon = "1010_3",
            time_play = 1.5f, time_out = 1.5f, sake = 0.1f, sake_delay = 1f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 2, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 4, 0, 0, 0, 0, 0, 0],
            cd = 8f, baseattr = 4f, baseATK = 297f, growth = 229, baseprice = 148, addprice = 229,
            fx_start = "1010_e1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 2,
        });

        // Seven filled slots match Npush 7: six pairs of (1, 0) and a last one of (2, 2). baseattr
        // is just 3, the same as for Q, where R has 13 or 15 in the other three kits, so it
        // doesn't scale with baseATK. The sake sum, 1.3 + 0.5 = 1.8, stays under time_play 2.
        Add(new qd_skill
        {
            id = 101, name = "Solvane", desc = "Solvane", prefap = "1010_effup_R", icon = "1010_4",
            time_play = 2f, time_out = 2.2f, sake = 0.1f, sake_delay = 1.3f, sake_time = 0.5f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 1, 1, 1, 1, 1, 2, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 2, 0, 0, 0],
            cd = 32f, baseattr = 3f, baseATK = 1260f, growth = 985, baseprice = 630, addprice = 985,
            fx_start = "1010_r1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 7,
        });
    }
}
