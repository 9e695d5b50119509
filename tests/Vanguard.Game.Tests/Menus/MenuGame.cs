using System.Numerics;
using Vanguard.Engine.Core;
using Vanguard.Engine.UI;
using Vanguard.Game.data;
using Vanguard.Game.profile;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>
/// The shipped-content game for the menu scenes: tests either start the menu themselves (seed 1)
/// or, through <see cref="AtBoards"/>, open the boards as the menus do over a named player.
/// Sounds are recorded.
/// </summary>
public sealed class MenuGame : IDisposable
{
    public static string Root => ShippedContent.Root;

    private readonly ShippedGame _shipped;

    public ProfileStore Store => _shipped.Store!;
    public HeadlessGame Game => _shipped.Game;
    public RecordingAudioBackend Audio => _shipped.Audio;
    /// <summary>Not-enough-money windows asked for, when <see cref="AtBoards"/> counts them instead of opening them.</summary>
    public int NoMoneyWindows { get; private set; }

    public MenuGame(int width = 854, int height = 480) : this(1, width, height)
    {
    }

    private MenuGame(int? seed, int width, int height) => _shipped = new ShippedGame(seed: seed, width: width, height: height);

    /// <summary>
    /// A named player in the menu scene after one frame, with the not-enough-money window counted
    /// instead of opened: for opening boards through the window manager.
    /// </summary>
    public static MenuGame AtBoards(int? seed = null)
    {
        var m = new MenuGame(seed, 854, 480);
        UserInfo.OnNotEnoughMoney = () => m.NoMoneyWindows++;
        // A named player: the menu then opens no name prompt over the boards.
        ProfileStore.NamePlayer();
        m.Game.LoadScene("MainMenu");
        m.Game.Step();
        return m;
    }

    /// <summary>Loads the menu scene and runs it past the open animations.</summary>
    public void StartMenu(int frames = 40)
    {
        Assert.True(Game.LoadScene("MainMenu"));
        Game.Step(frames);
        // The theme music started with the menu; tests look at what the player's actions play.
        Audio.Played.Clear();
    }

    /// <summary>The names of the interface clips played so far, in order.</summary>
    public List<string> Sounds => _shipped.Sounds.ToList();

    public T[] Open<T>() where T : class => Object.FindObjectsOfType<T>()
        .Where(o => o is not TWBoard b || !b.IsClosing).ToArray();

    public T Single<T>() where T : class => Assert.Single(Open<T>());

    /// <summary>Clicks the widget at a path under the given object.</summary>
    public void Click(Component root, string path)
    {
        var target = path.Length == 0 ? root.transform : root.transform.Find(path);
        Assert.NotNull(target);
        var at = HeadlessGame.Locate(target!.gameObject);
        Assert.NotNull(at);
        Game.Click(at!.Value);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Game.PointerDown(from);
        Game.Step();
        for (var i = 1; i <= steps; i++)
        {
            Game.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Game.Step();
        }
        Game.PointerUp(to);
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
