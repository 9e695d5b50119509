/*
 * Adds the fixed skill entries of three more kits, one Add call each, reading nothing and
 * returning nothing. The blocks of nine ids go on at 102, 111 and 120, with the A steps first and
 * Q, W, E and R at offsets 5 to 8. Kit 1015 takes its lettered skills' attack numbers from kit
 * 1012 and their prices from kit 1011, as plain copies that don't follow later changes. Each run
 * builds the 26 entries anew and hands them to Add again, so the loader is meant for one call per
 * table.
 */
namespace Vanguard.Game.data;

/// <summary>Kits of heroes 1011 and 1012 and the kit without a character (resource number 1015).</summary>
public partial class qd_skillTable
{
    /// <summary>Ids 102 to 128 (no 115).</summary>
    private void LoadHeroes1011To1015()
    {
        // baseattr is 3 in this hero's A steps, where the other kits have 1, so an entry copied
        // from elsewhere needs that changed. time_out is time_play plus 0.1 in all nine entries of
        // the hero, here 0.5 and 0.4; change the two together.
        Add(new qd_skill
        {
            id = 102, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_A1", icon = "n",
            time_play = 0.4f, time_out = 0.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 3f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1011_a1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Has the same numbers as id 102, so retuning one of the two opening steps means editing
        // the other as well.
        Add(new qd_skill
        {
            id = 103, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_A2", icon = "n",
            time_play = 0.4f, time_out = 0.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 3f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1011_a2", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // time_play goes up to 0.5 here. The five steps have 0.4, 0.4, 0.5, 0.5 and 0.6, which add
        // up to 2.4.
        Add(new qd_skill
        {
            id = 104, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_A3", icon = "n",
            time_play = 0.5f, time_out = 0.6f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 3f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1011_a3", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // move_x stays at 2 on the fourth step, where heroes 1006, 1008, 1009 and 1010 go to 4.
        // The five steps of this hero therefore add up to 5 x 2 = 10.
        Add(new qd_skill
        {
            id = 105, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_A4", icon = "n",
            time_play = 0.5f, time_out = 0.6f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 3f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1011_a4", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The last A step differs from the first in stun_level, 99 in place of 1, and in its
        // times. move_x and px are unchanged, so the closing step can't be recognised by a longer
        // move.
        Add(new qd_skill
        {
            id = 106, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_A5", icon = "n",
            time_play = 0.6f, time_out = 0.7f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 3f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1011_a5", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // baseprice 138 is one less than half of baseATK (278 / 2 = 139), so working the prices
        // out again from baseATK would change this entry; id 109 has the same two numbers. The
        // last slot has 4 in py with stun_level 99, which shows that a 4 there doesn't always come
        // with 100.
        Add(new qd_skill
        {
            id = 107, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_Q", icon = "1011_1",
            time_play = 1.5f, time_out = 1.6f, sake = 0.1f, sake_delay = 1f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 1, 2, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 4, 0, 0, 0, 0, 0, 0, 0],
            cd = 3f, baseattr = 6f, baseATK = 278f, growth = 166, baseprice = 138, addprice = 166,
            fx_start = "1011_q1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 3,
        });

        // Six slots are filled to match Npush 6: five pairs of (1, 0), then (2, 2). move_x 4 comes
        // with hero_can_move 1, while Q and R of this hero have 0 for both.
        Add(new qd_skill
        {
            id = 108, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_W", icon = "1011_2",
            time_play = 1.3f, time_out = 1.4f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 1, 1, 1, 1, 2, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 2, 0, 0, 0, 0],
            cd = 7f, baseattr = 6f, baseATK = 370f, growth = 219, baseprice = 185, addprice = 219,
            fx_start = "1011_w1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 6,
        });

        // px and py are zero throughout while Npush is 1, the lowest value it takes in these kits,
        // so an entry without filled slots still has to be handled. sake_delay is 0 although sake
        // is 0.1, which means that a zero delay is no sign that sake is off; test sake itself.
        Add(new qd_skill
        {
            id = 109, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_E", icon = "1011_3",
            time_play = 0.6f, time_out = 0.7f, sake = 0.1f, sake_delay = 0f, sake_time = 0.1f,
            is_folow = 1, delay = 0f, move_x = 8, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 4f, baseattr = 1f, baseATK = 278f, growth = 221, baseprice = 138, addprice = 221,
            fx_start = "1011_e1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Seven filled slots match Npush 7, ending with (2, 4). The sake sum is 0.4 + 1.4 = 1.8,
        // under time_play 3. Half of 1295 is 647.5, stored as 647; that price and addprice 1031
        // appear again in id 128.
        Add(new qd_skill
        {
            id = 110, name = "Ravelin", desc = "Ravelin", prefap = "1011_effup_R", icon = "1011_4",
            time_play = 3f, time_out = 3.1f, sake = 0.1f, sake_delay = 0.4f, sake_time = 1.4f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 1, 1, 1, 1, 1, 2, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 4, 0, 0, 0],
            cd = 35f, baseattr = 7f, baseATK = 1295f, growth = 1031, baseprice = 647, addprice = 1031,
            fx_start = "1011_r1", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 7,
        });

        // The entries of this hero have effect4 in effect_hit, where the other kits hold the text
        // "null", so a skill copied in from another kit needs it set by hand. move_x and
        // hero_can_move are 0 in all four A steps, so the distances of other heroes don't carry
        // over.
        Add(new qd_skill
        {
            id = 111, name = "Velmora", desc = "Velmora", prefap = "1012_effup_A1", icon = "n",
            time_play = 0.4f, time_out = 0.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1012_a1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // time_play goes from 0.4 to 0.9 and equals time_out, so the gap of 0.1 seen in id 111 is
        // not a rule for this hero.
        Add(new qd_skill
        {
            id = 112, name = "Velmora", desc = "Velmora", prefap = "1012_effup_A2", icon = "n",
            time_play = 0.9f, time_out = 0.9f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1012_a2", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Repeats the numbers of id 112. The four A steps add up to 0.4 + 0.9 + 0.9 + 0.7 = 2.9 of
        // time_play.
        Add(new qd_skill
        {
            id = 113, name = "Velmora", desc = "Velmora", prefap = "1012_effup_A3", icon = "n",
            time_play = 0.9f, time_out = 0.9f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1012_a3", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // stun_level 99 falls on the fourth step because this hero has no fifth. The next id is
        // 116 and not 115, since Q keeps offset 5 of its block: 111 + 5 = 116.
        Add(new qd_skill
        {
            id = 114, name = "Velmora", desc = "Velmora", prefap = "1012_effup_A4", icon = "n",
            time_play = 0.7f, time_out = 0.8f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "1012_a4", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The one entry with a negative move_x, -4, so code that reads the field must keep the
        // sign. It also has hero_can_move 0, which shows that a 0 in the flag doesn't guarantee a
        // distance of 0. Half of 165 is 82.5, stored as 82.
        Add(new qd_skill
        {
            id = 116, name = "Velmora", desc = "Velmora", prefap = "1012_effup_Q", icon = "1012_1",
            time_play = 1.3f, time_out = 1.3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = -4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 4f, baseattr = 11f, baseATK = 165f, growth = 181, baseprice = 82, addprice = 181,
            fx_start = "1012_q1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 99, objecttype = 0, Npush = 3,
        });

        // baseattr, baseATK, growth and both prices equal those of id 116, so the two should be
        // retuned with an eye on each other. What differs is the shape: five filled slots and
        // Npush 5 in place of three, time_play 3 in place of 1.3, and move_x 4 in place of -4.
        Add(new qd_skill
        {
            id = 117, name = "Velmora", desc = "Velmora", prefap = "1012_effup_W", icon = "1012_2",
            time_play = 3f, time_out = 3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 2, 2, 2, 2, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 7f, baseattr = 11f, baseATK = 165f, growth = 181, baseprice = 82, addprice = 181,
            fx_start = "1012_w1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 99, objecttype = 0, Npush = 5,
        });

        // baseprice 123 is one less than half of baseATK (248 / 2 = 124), so treat it as a stored
        // number and don't recalculate it. baseattr falls to 1 from the 11 of Q and W although
        // baseATK rises from 165 to 248.
        Add(new qd_skill
        {
            id = 118, name = "Velmora", desc = "Velmora", prefap = "1012_effup_E", icon = "1012_3",
            time_play = 0.7f, time_out = 0.8f, sake = 0.1f, sake_delay = 0.3f, sake_time = 0.2f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [4, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5f, baseattr = 1f, baseATK = 248f, growth = 241, baseprice = 123, addprice = 241,
            fx_start = "1012_e1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // The sake sum is 1.8 + 0.5 = 2.3, just 0.1 short of time_play 2.4. A longer sake
        // therefore means raising time_play, and time_out with it, since the two are equal. Eight
        // filled slots match Npush 8: seven pairs of (1, 0) and a last one of (2, 4).
        Add(new qd_skill
        {
            id = 119, name = "Velmora", desc = "Velmora", prefap = "1012_effup_R", icon = "1012_4",
            time_play = 2.4f, time_out = 2.4f, sake = 0.1f, sake_delay = 1.8f, sake_time = 0.5f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 1, 1, 1, 1, 1, 1, 2, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 4, 0, 0],
            cd = 35f, baseattr = 20f, baseATK = 1155f, growth = 841, baseprice = 577, addprice = 841,
            fx_start = "1012_r1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 100, objecttype = 0, Npush = 8,
        });

        // In this kit fx_start holds the text "null" and px and py are all zero, yet prefap still
        // holds a 1015 name, so a filled prefap doesn't mean that a start effect is named too.
        // growth is 0 while addprice is 1, which means one can't stand in for the other here.
        Add(new qd_skill
        {
            id = 120, name = "Quillane", desc = "Quillane", prefap = "1015_effup_A1", icon = "n",
            time_play = 0.4f, time_out = 0.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 0, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The times equal those of id 112, but hero_can_move is 1 where that entry has 0, so whole
        // entries can't be swapped between the two kits. effect_hit is the text "null" here as
        // well.
        Add(new qd_skill
        {
            id = 121, name = "Quillane", desc = "Quillane", prefap = "1015_effup_A2", icon = "n",
            time_play = 0.9f, time_out = 0.9f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 0, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Same numbers as id 121. Npush is 1 in each entry of this kit, up to and including R,
        // where hero 1012 goes as high as 8.
        Add(new qd_skill
        {
            id = 122, name = "Quillane", desc = "Quillane", prefap = "1015_effup_A3", icon = "n",
            time_play = 0.9f, time_out = 0.9f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 0, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The one entry with time_play 0, and time_out is 1. A progress value worked out by
        // dividing by time_play would come to infinity or NaN, since floating-point division by
        // zero throws no exception. stun_level is 1 because a fifth step follows, unlike in id
        // 114.
        Add(new qd_skill
        {
            id = 123, name = "Quillane", desc = "Quillane", prefap = "1015_effup_A4", icon = "n",
            time_play = 0f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 0, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Closes the A steps with stun_level 99, and growth is 1 where the four steps before it
        // have 0. Offset 4 is in use here, so the ids of this kit run from 120 to 128 without a
        // gap.
        Add(new qd_skill
        {
            id = 124, name = "Quillane", desc = "Quillane", prefap = "1015_effup_A5", icon = "n",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Draws on two other entries: cd 4, baseattr 11, baseATK 165 and growth 181 equal those of
        // id 116, while baseprice 138 and addprice 166 equal those of id 107. Half of 165 would
        // give 82, so the halving rule doesn't apply to this kit's lettered skills.
        Add(new qd_skill
        {
            id = 125, name = "Quillane", desc = "Quillane", prefap = "1015_effup_Q", icon = "1015_1",
            time_play = 1f, time_out = 1f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 4f, baseattr = 11f, baseATK = 165f, growth = 181, baseprice = 138, addprice = 166,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Attack numbers and times equal those of id 117, prices 185 and 219 those of id 108.
        // Movement was not carried over: move_x and hero_can_move are 0 here, against 4 and 1 in
        // id 117.
        Add(new qd_skill
        {
            id = 126, name = "Quillane", desc = "Quillane", prefap = "1015_effup_W", icon = "1015_2",
            time_play = 3f, time_out = 3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 7f, baseattr = 11f, baseATK = 165f, growth = 181, baseprice = 185, addprice = 219,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // baseATK 248 and growth 241 match id 118, prices 138 and 221 match id 109. time_play is
        // 1.5 against 0.7 in id 118, sake is off, and stun_level is 99 against 100, so a change to
        // id 118 needs weighing before it is repeated here. hero_can_move is 1, where Q, W and R
        // of this kit have 0.
        Add(new qd_skill
        {
            id = 127, name = "Quillane", desc = "Quillane", prefap = "1015_effup_E", icon = "1015_3",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5f, baseattr = 1f, baseATK = 248f, growth = 241, baseprice = 138, addprice = 221,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // cd 35, baseattr 20, baseATK 1155 and growth 841 equal those of id 119, prices 647 and
        // 1031 those of id 110, so baseprice lies above the 577 that halving would give.
        // stun_level is 100, as for R in the other kits. It fills the last offset of the block,
        // 120 + 8 = 128.
        Add(new qd_skill
        {
            id = 128, name = "Quillane", desc = "Quillane", prefap = "1015_effup_R", icon = "1015_4",
            time_play = 3f, time_out = 3f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 35f, baseattr = 20f, baseATK = 1155f, growth = 841, baseprice = 647, addprice = 1031,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });
    }
}
