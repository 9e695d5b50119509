using Vanguard.Engine.Prefs;
using Vanguard.Engine.Core;
using Vanguard.Engine.Templates;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// A running game with a fresh profile and a window canvas, for opening the boards as the menus do.
/// Sounds are recorded; the not-enough-money window is counted instead of opened.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    private readonly ShippedGame _shipped;

    public HeadlessGame Game => _shipped.Game;
    public ProfileStore Store => _shipped.Store!;
    public RecordingAudioBackend Audio => _shipped.Audio;
    public int NoMoneyWindows { get; private set; }

    public BoardScene(int? seed = null)
    {
        _shipped = new ShippedGame(seed);
        UserInfo.OnNotEnoughMoney = () => NoMoneyWindows++;
        // A named player: the menu then opens no name prompt over the boards.
        PlayerInfo.NAME.Set("Tester");
        PlayerInfo.NAME.Save();
        Game.LoadScene("MainMenu");
        Game.Step();
    }

    public TW Tw => TW.I ?? throw new InvalidOperationException("no window manager");

    /// <summary>Lets the window start and its star-page view announce its page.</summary>
    public void Settle(int frames = 4) => Game.Step(frames);

    /// <summary>Opens a board through the window manager, lets it settle and returns it.</summary>
    public T Open<T>(Action<TW> open) where T : class
    {
        open(Tw);
        Settle();
        return Game.FindObject<T>()
            ?? throw new InvalidOperationException("no " + typeof(T).Name + ": " + string.Join(" | ", Game.Log.Select(l => l.text)));
    }

    public IEnumerable<string> Sounds => _shipped.Sounds;

    public int CountSound(string name) => Sounds.Count(s => s.EndsWith(name, StringComparison.Ordinal));

    public void ClearSounds() => Audio.Played.Clear();

    public static int Coins
    {
        get => PlayerInfo.COIN.Get();
        set => PlayerInfo.COIN.PlusAndSave(value - PlayerInfo.COIN.Get());
    }

    public static int Gems
    {
        get => PlayerInfo.GEM.Get();
        set => PlayerInfo.GEM.PlusAndSave(value - PlayerInfo.GEM.Get());
    }

    /// <summary>Equipment of that star, in table order, optionally of one quality or slot kind.</summary>
    public static List<qd_item> Equipment(int star, int? quality = null, int? sType = null) =>
        qd_itemTable.I.VALUE.Values.Where(r => r.star == star && (quality is null || r.quality == quality) && (sType is null || r.sType == sType)).ToList();

    public static int BagCount(int id, int level) => UserInfo.ITEMS.ITEMS.Count(r => r.ID == id && r.LEVEL == level);

    /// <summary>Puts an item straight onto a hero's page of its star, in the given slot.</summary>
    public static void Wear(SaveHero hero, int id, int level, int slot)
    {
        var star = qd_itemTable.getqd_itemByID(id)!.star;
        var record = hero.ITEMS[star - 1].ITEMS[slot];
        record.ID = id;
        record.LEVEL = level;
        record.INDEX_INHERO = slot;
        record.QD_ITEM = qd_itemTable.getqd_itemByID(id);
        record.Save();
    }

    public void Dispose() => _shipped.Dispose();
}
