using Vanguard.Game.data;
using Vanguard.Game.profile;

namespace Vanguard.Game.ui;

// The set-ups the window manager calls on windows whose classes live in the menus and online
// folders. The windows implement them, so a rename there fails at build time, not when a window opens.

public interface ILeaderBoardWindow
{
    void StartLeaderBoard(int n);
}

public interface IHeroInfoWindow
{
    void Init(int id);
}

public interface IItemDetailsWindow
{
    void Init(SaveHero SAVEHERO_, SaveItem SAVEITEM_);
}

public interface IItemCountWindow
{
    void Init(SaveItem SAVEITEM_, int num);
}

public interface IChestDrawWindow
{
    void DoRandom(qd_chest QD_CHEST_);
}

public interface IWinWindow
{
    void Init();
}
