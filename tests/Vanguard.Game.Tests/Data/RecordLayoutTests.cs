/*
 * Checks by reflection that each row record has exactly the listed fields, in the listed order and
 * with the listed types, and that a new instance is empty. One theory covers all records: each
 * case pairs a type with a string of name:type entries, and TypeName turns the reflected types
 * into the same spelling. Adding, renaming, retyping or moving a field therefore needs the
 * matching change in that record's string.
 */
using System.Reflection;
using Vanguard.Game.data;

namespace Vanguard.Game.Tests.Data;

/// <summary>Every row record is a plain class of public fields in a fixed order, empty until loaded.</summary>
public class RecordLayoutTests
{
    /// <summary>
    /// Gives the C# keyword for the types the expected strings use. Any other type falls back to
    /// its runtime name, so a double field would read Double and fail against float.
    /// </summary>
    private static string TypeName(Type t) =>
        t == typeof(int) ? "int" : t == typeof(float) ? "float" : t == typeof(string) ? "string"
        : t == typeof(int[]) ? "int[]" : t == typeof(string[]) ? "string[]" : t.Name;

    /// <summary>
    /// Entries are separated by exactly one space, since the string is split on single spaces and a
    /// second one would produce an empty entry.
    /// </summary>
    [Theory]
    [InlineData(typeof(qd_hero), "id:int desc:string prefap:int price:int A:int[] Q:int W:int E:int R:int atk:float def:float hp:float atk_grow:int def_grow:int hp_grow:int scale:float type:int fx_die:string eid:int stun_level:int")]
    [InlineData(typeof(qd_roleinfo), "id:int name:string image:string icon:string des:int star:int type:int price:int hero_id:string")]
    [InlineData(typeof(qd_skill), "id:int name:string desc:string prefap:string icon:string time_play:float time_out:float sake:float sake_delay:float sake_time:float is_folow:int delay:float move_x:int move_y:int hero_can_move:int arrow:string arrow_timeout:int is_hit_destroy:int px:int[] py:int[] cd:float baseattr:float baseATK:float growth:int baseprice:int addprice:int fx_start:string fx_release:string fx_hit:string effect_hit:string stun_level:int objecttype:int Npush:int")]
    [InlineData(typeof(qd_exp), "id:int lv:int exp:int")]
    [InlineData(typeof(qd_enemy), "id:int attack_range_min:float attack_range_max:float a:float")]
    [InlineData(typeof(qd_attr_group), "id:int id_string:string type:string atk:float def:float hp:float atk_grow:int def_grow:int hp_grow:int")]
    [InlineData(typeof(qd_skille), "id:int name:string prefap:string dame:int movement:int")]
    [InlineData(typeof(qd_attack), "id:int id2:int roleid:string attack_name:string MinDistance:float distance:int cd:float baseattr:float baseATK:float growth:int baseprice:int addprice:int")]
    [InlineData(typeof(qd_skillupdate), "id:int roleid:string attack_name:string baseATK:float growth:int MinDistance:float distance:int cd:float icon:string baseattr:float name:string baseprice:int addprice:int")]
    [InlineData(typeof(qd_mission), "id:int name:string type:int map:int icon:string des:string sound:string trigger:string[] x:int[] obstacles:int attrlv:int attr:float drop:int dropelite:int dropboss:int maxhero:string recommendLevel:int droptips:string map_back:string")]
    [InlineData(typeof(qd_mission_reward), "id:int name:string exp:int copper:int diamond:int")]
    [InlineData(typeof(qd_monster_group), "id:string type:int posx:int monster:string num:string")]
    [InlineData(typeof(qd_item), "id:int name:string sType:int sequence:int level:int quality:int image:string sellPrice:int dropicon:string star:int strengthenlv:int value:string add:string baseprice:int pricemodulus:float")]
    [InlineData(typeof(qd_drop_group), "id:int exp:int coper:int type:int items:string p:int")]
    [InlineData(typeof(qd_chest), "id:int name:string icon:string des:string type:int oneprice:int tenprice:int probability:string star:int")]
    [InlineData(typeof(qd_shop), "id:int id2:string icon:string shopid:int price:int num:int type:int")]
    public void Record_declares_its_fields_in_order_with_their_types(Type record, string fields)
    {
        // Non-public fields are included, so a private field or the hidden field behind an
        // auto-property shows up as an extra entry. The order compared is the one in which
        // reflection returns the fields.
        var declared = record.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance)
            .Select(f => $"{f.Name}:{TypeName(f.FieldType)}");
        Assert.Equal(fields.Split(' '), declared);
        Assert.All(record.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance), f => Assert.True(f.IsPublic, f.Name));
        // A computed property has no field behind it and would slip past the checks above.
        Assert.Empty(record.GetProperties(BindingFlags.Public | BindingFlags.Instance));

        // A new record holds nothing until the loader fills it.
        var empty = Activator.CreateInstance(record)!;
        foreach (var f in record.GetFields())
        {
            var value = f.GetValue(empty);
            // The values are boxed, so 0 matches only an int and 0f only a float. Strings and
            // arrays must be null: a field initialised to an empty string or an empty array fails.
            Assert.True(value is null || value is 0 || value is 0f, $"{record.Name}.{f.Name} starts as {value}");
        }
    }
}
