/*
 * Fills the skill table with fixed rows for monsters, one object initializer per attack or skill,
 * each handed to Add. The two load methods share nothing except the table they add to, and neither
 * reads back what the other put in. Both are private, so the call has to come from inside
 * qd_skillTable, and their rows are absent until it does. Within a monster the basic attack comes
 * first, marked by baseATK = 1 and icon skill_1, and its skills follow with baseATK = 0. Rows are
 * told apart by id, because name and desc only repeat the monster number.
 */
namespace Vanguard.Game.data;

/// <summary>Attacks and skills of the monsters.</summary>
public partial class qd_skillTable
{
    /// <summary>Monsters 2001 to 2008, ids 17 to 38; row 25 is the only one with a projectile.</summary>
    private void LoadMonsters2001To2008()
    {
        // Basic attack, and the pattern for the other basic attacks in this method: cd 0, baseattr
        // 1, baseATK 1. The text "null" in arrow, fx_release and fx_hit is a four-letter string
        // and not a null reference, so a null check on these fields does not catch it; code that
        // reads them has to compare the text.
        Add(new qd_skill
        {
            id = 17, name = "2001", desc = "2001", prefap = "2001_effup_A1", icon = "skill_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2001_A1", fx_release = "null", fx_hit = "null", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Id 18 is skipped, so an id can't be used as a position in this list: this is the second
        // row added but its id is 19. The prefab name puts W before effup, the reverse of the
        // other rows, so prefab names have to be copied whole and can't be built from monster
        // number and letter.
        Add(new qd_skill
        {
            id = 19, name = "2001", desc = "2001", prefap = "2001_W_effup", icon = "skill_3",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 6f, baseattr = 4f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2001_W1", fx_release = "null", fx_hit = "null", effect_hit = "effect3",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Same timing, movement and numbers as row 17. Only the id, the monster number, the prefab
        // and the two effect names (fx_start and effect_hit) differ, so a balance change meant for
        // both monsters has to be made in both rows.
        Add(new qd_skill
        {
            id = 20, name = "2002", desc = "2002", prefap = "2002_effup_A1", icon = "skill_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2002_A1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The one row in this method whose px starts with 4 instead of 1. As in the other rows, px
        // and py hold ten entries and only the first px entry is non-zero; keep the length at ten
        // when editing, so that code indexing the later slots finds them.
        Add(new qd_skill
        {
            id = 22, name = "2002", desc = "2002", prefap = "2002_effup_W1", icon = "skill_3",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [4, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 6f, baseattr = 4f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2002_W1", fx_release = "null", fx_hit = "null", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // A basic attack that does not move (move_x and move_y are both 0). is_hit_destroy is 1
        // although arrow is "null", so that flag alone does not tell whether a row has a
        // projectile; test arrow for that.
        Add(new qd_skill
        {
            id = 23, name = "2003", desc = "2003", prefap = "2003_effup_A", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 1,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2003_A1", fx_release = "null", fx_hit = "null", effect_hit = "effect2",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Skill of the same stationary monster, with cd 3 and baseattr 3 where its basic attack
        // has 0 and 1. Here is_hit_destroy goes back to 0, so the flag is set per row and not per
        // monster.
        Add(new qd_skill
        {
            id = 24, name = "2003", desc = "2003", prefap = "2003_effup_Q", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 3f, baseattr = 3f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2003_Q1", fx_release = "null", fx_hit = "null", effect_hit = "effect3",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Since this row has a projectile, arrow, fx_hit and effect_hit all carry names belonging
        // to this monster, where the neighbouring rows use "null" or a shared effect name. Its
        // stun_level is 100, while the other basic attacks in this method have 1. arrow_timeout is
        // 3 here as well as in the rows without an arrow, so it is no sign of a projectile either.
        Add(new qd_skill
        {
            id = 25, name = "2004", desc = "2004", prefap = "2004_effup_A1", icon = "skill_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "2004_A_role", arrow_timeout = 3, is_hit_destroy = 1,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2004_A", fx_release = "null", fx_hit = "2004_boom", effect_hit = "2004_A_role_hit",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Matches row 17 in every number and also in effect_hit, leaving the id, the monster
        // number, the prefab and fx_start as the differences. The shared name effect1 is used by
        // several monsters, so changing what it refers to reaches beyond this one.
        Add(new qd_skill
        {
            id = 26, name = "2005", desc = "2005", prefap = "2005_effup_A1", icon = "skill_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2005_A1", fx_release = "null", fx_hit = "null", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // First row with a non-zero move_y: 5 along x and 5 along y, against 2 and 0 for this
        // monster's basic attack. Most rows leave move_y at 0, so code tried only on those has not
        // exercised vertical movement.
        Add(new qd_skill
        {
            id = 27, name = "2005", desc = "2005", prefap = "2005_effup_Q1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 5, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 4f, baseattr = 1.5f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2005_Q1", fx_release = "null", fx_hit = "null", effect_hit = "effect2",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Ids 28 and 29 are skipped before this row. The monster stays in place for both of its
        // entries, and this basic attack sets is_hit_destroy to 1 without an arrow, as row 23
        // does.
        Add(new qd_skill
        {
            id = 30, name = "2006", desc = "2006", prefap = "2006_effup_A1", icon = "skill_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 1,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2006_A1", fx_release = "null", fx_hit = "null", effect_hit = "effect1",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Keeps the 1.5 length of the basic attack above it, and adds cd 5 and baseattr 1.5.
        // time_play and time_out hold the same value in every row of both methods, so change the
        // two together to keep that pairing.
        Add(new qd_skill
        {
            id = 31, name = "2006", desc = "2006", prefap = "2006_effup_Q1", icon = "skill_2",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5f, baseattr = 1.5f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2006_Q1", fx_release = "null", fx_hit = "null", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // First of four rows for this monster, the most any monster has here. It is the longest
        // basic attack in the table's monster rows at 2.5, and it moves 7 along x. The fx_start
        // name ends in A1_1 while the prefab ends in A1, so one can't be derived from the other.
        Add(new qd_skill
        {
            id = 32, name = "2007", desc = "2007", prefap = "2007_effup_A1", icon = "skill_1",
            time_play = 2.5f, time_out = 2.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 7, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2007_A1_1", fx_release = "null", fx_hit = "null", effect_hit = "effect2",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // The only skill row in this method with stun_level 1; the others have 99. A rule that
        // tells skills from basic attacks by stun_level would therefore sort this row wrongly,
        // while baseATK = 0 still identifies it.
        Add(new qd_skill
        {
            id = 33, name = "2007", desc = "2007", prefap = "2007_effup_Q1", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 7, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 3.5f, baseattr = 1.5f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2007_Q1", fx_release = "null", fx_hit = "null", effect_hit = "effect3",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // A skill with cd 0, so a zero cd does not by itself mean a basic attack. It moves 7 along
        // both axes, where the two rows before it move 7 along x only.
        Add(new qd_skill
        {
            id = 34, name = "2007", desc = "2007", prefap = "2007_effup_W1", icon = "skill_3",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 7, move_y = 7, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 3f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2007_W1", fx_release = "null", fx_hit = "null", effect_hit = "effect4",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // The only row with icon skill_4. It has both the longest play time, 4, and the highest
        // baseattr, 5, of all the monster rows, and again a cd of 0.
        Add(new qd_skill
        {
            id = 35, name = "2007", desc = "2007", prefap = "2007_effup_E1", icon = "skill_4",
            time_play = 4f, time_out = 4f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 2, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 5f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2007_E1", fx_release = "null", fx_hit = "null", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Differs from the 1.5-long basic attack of row 17 in its forward movement, 5 instead of
        // 2, and in effect_hit. The remaining numbers are the same.
        Add(new qd_skill
        {
            id = 36, name = "2008", desc = "2008", prefap = "2008_effup_A1", icon = "skill_1",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 5, move_y = 0, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2008_A1", fx_release = "null", fx_hit = "null", effect_hit = "effect3",
            stun_level = 1, objecttype = 0, Npush = 1,
        });

        // Id 37 is skipped. This row has the largest move_x of the monster rows, 8, combined with
        // move_y 5, and packs that into 1.5, the same time as the basic attack before it. Its cd
        // is 0 although baseATK marks it as a skill.
        Add(new qd_skill
        {
            id = 38, name = "2008", desc = "2008", prefap = "2008_effup_W1", icon = "skill_3",
            time_play = 1.5f, time_out = 1.5f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 8, move_y = 5, hero_can_move = 1,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 4f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "2008_W1", fx_release = "null", fx_hit = "null", effect_hit = "effect1",
            stun_level = 99, objecttype = 0, Npush = 1,
        });
    }

    /// <summary>Monsters 2009 to 2014, ids 129 to 142; row 134 is named by no character.</summary>
    private void LoadMonsters2009To2014()
    {
        // From here on the common values change: hero_can_move is 0 instead of 1, px starts with
        // 2, and fx_start and effect_hit are "null" along with the other effect names. A row
        // copied over from the first method needs all of these adjusted to match its neighbours.
        Add(new qd_skill
        {
            id = 129, name = "2009", desc = "2009", prefap = "2009_effup_A1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Id 130 is skipped. This is the only row in this method with vertical movement, 6 along x
        // and 5 along y, and the only one with icon skill_3. Its prefab ends in a plain W with no
        // digit, unlike the A1 of the basic attack.
        Add(new qd_skill
        {
            id = 131, name = "2009", desc = "2009", prefap = "2009_effup_W", icon = "skill_3",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 6, move_y = 5, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5f, baseattr = 1.75f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Equal to row 129 except for the id, the monster number and the prefab. Id 132 is
        // skipped.
        Add(new qd_skill
        {
            id = 133, name = "2010", desc = "2010", prefap = "2010_effup_A1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Reuses the prefab of row 133, so a change to that prefab concerns both rows. Timing and
        // movement are the same too; what sets it apart is the id, icon skill_2, cd 5, baseattr 2
        // and baseATK 0.
        Add(new qd_skill
        {
            id = 134, name = "2010", desc = "2010", prefap = "2010_effup_A1", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 5f, baseattr = 2f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 99, objecttype = 0, Npush = 1,
        });

        // Same as row 133 apart from its identity and stun_level, which is 100 from this row to
        // the end of the method, where the rows before it have 99.
        Add(new qd_skill
        {
            id = 135, name = "2011", desc = "2011", prefap = "2011_effup_A1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 1f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // baseattr 1.8 has no exact binary form, so a test against the double 1.8 fails while one
        // against 1.8f holds. Values such as 1.5 and 1.75 in other rows are exact and do not show
        // this difference.
        Add(new qd_skill
        {
            id = 136, name = "2011", desc = "2011", prefap = "2011_effup_Q", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 4, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 3f, baseattr = 1.8f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Starts a run of three monsters that do not move and whose basic attacks have baseattr 2
        // instead of 1. baseATK is still 1, so that field and not baseattr is the one that
        // separates basic attacks from skills.
        Add(new qd_skill
        {
            id = 137, name = "2012", desc = "2012", prefap = "2012_effup_A1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 2f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Skill with cd 2.5 and baseattr 4, twice the baseattr of the basic attack before it. The
        // same pair of values returns in rows 140 and 142.
        Add(new qd_skill
        {
            id = 138, name = "2012", desc = "2012", prefap = "2012_effup_Q", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 2.5f, baseattr = 4f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Repeats row 137 with another id, monster number and prefab. Rows 137, 139 and 141 are
        // written out separately and share no constant, so tuning one leaves the other two
        // unchanged.
        Add(new qd_skill
        {
            id = 139, name = "2013", desc = "2013", prefap = "2013_effup_A1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 2f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Repeats row 138 in the same way. The shortest non-zero cd among the monster rows is the
        // 2.5 used here and in its two counterparts.
        Add(new qd_skill
        {
            id = 140, name = "2013", desc = "2013", prefap = "2013_effup_Q", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 2.5f, baseattr = 4f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Third copy of the stationary basic attack. With its skill below it keeps the order of
        // the pairs above: icon skill_1 first, then skill_2, with consecutive ids.
        Add(new qd_skill
        {
            id = 141, name = "2014", desc = "2014", prefap = "2014_effup_A1", icon = "skill_1",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 0f, baseattr = 2f, baseATK = 1f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });

        // Last row, with the highest id of the two methods. A further monster added after it needs
        // ids not used by any other row of the table, since the gaps in the numbering here do not
        // show whether those ids are free.
        Add(new qd_skill
        {
            id = 142, name = "2014", desc = "2014", prefap = "2014_effup_Q", icon = "skill_2",
            time_play = 2f, time_out = 2f, sake = 0f, sake_delay = 0f, sake_time = 0f,
            is_folow = 1, delay = 0f, move_x = 0, move_y = 0, hero_can_move = 0,
            arrow = "null", arrow_timeout = 3, is_hit_destroy = 0,
            px = [2, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            py = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
            cd = 2.5f, baseattr = 4f, baseATK = 0f, growth = 1, baseprice = 0, addprice = 1,
            fx_start = "null", fx_release = "null", fx_hit = "null", effect_hit = "null",
            stun_level = 100, objecttype = 0, Npush = 1,
        });
    }
}
