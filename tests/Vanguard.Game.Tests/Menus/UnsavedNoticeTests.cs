/*
 * Checks when the menu warns that nothing will be saved. The tests close the preferences, hold
 * their lock file open themselves, reopen the same folder and reload the profile, which puts Prefs
 * into its unsaved state before the menu starts. That order matters, because the menu shows what
 * Prefs.Unsaved says at its start.
 */
using Vanguard.Engine.Prefs;
using Vanguard.Game.menus;
using Vanguard.Game.ui;

namespace Vanguard.Game.Tests.Menus;

/// <summary>A game whose progress is not kept tells the player on screen, once.</summary>
[Collection("Profile")]
public class UnsavedNoticeTests
{
    private static string[] Warnings(MenuGame m) => m.Open<TWWarning>().Select(b => b.content!.text).ToArray();

    [Fact]
    public void A_second_copy_on_a_folder_in_use_says_once_on_the_menu_that_its_progress_is_not_kept()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        Prefs.Close();
        // Another running game holds the folder, as the first copy does.
        using var other = new FileStream(Path.Combine(m.Store.Directory, "prefs.db.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        Prefs.Open(m.Store.Directory);
        ProfileStore.LoadProfile();
        // Confirms the starting condition, so that a missing notice below cannot be blamed on a
        // lock that did not work.
        Assert.Equal(PrefsUnsaved.InUseByAnotherGame, Prefs.Unsaved);

        m.StartMenu();

        Assert.Equal(new[] { UnsavedNotice.IN_USE }, Warnings(m));
        Assert.Contains("will not be kept", UnsavedNotice.IN_USE, StringComparison.Ordinal);
        // The console line stays.
        Assert.Contains(m.Store.Lines, l => l.Contains("in use by another running game", StringComparison.Ordinal));

        m.Click(m.Single<TWWarning>(), "Body/OK");
        m.Game.Step(40);
        Assert.Empty(Warnings(m));

        // The menu again (back from a mission): told once is enough.
        m.StartMenu();
        Assert.Empty(Warnings(m));
        Assert.Empty(m.Game.Errors);
    }

    /// <summary>
    /// The counterpart: with the folder free the state is None, and the menu must open without a
    /// warning.
    /// </summary>
    [Fact]
    public void A_game_that_saves_shows_no_notice()
    {
        using var m = new MenuGame();
        ProfileStore.NamePlayer();
        m.StartMenu();
        Assert.Equal(PrefsUnsaved.None, Prefs.Unsaved);
        Assert.Empty(Warnings(m));
    }

    /// <summary>
    /// NamePlayer is left out on purpose, so the menu also asks for a name and two windows compete
    /// for the top.
    /// </summary>
    [Fact]
    public void The_notice_comes_above_the_name_prompt_of_a_new_profile()
    {
        using var m = new MenuGame();
        Prefs.Close();
        using var other = new FileStream(Path.Combine(m.Store.Directory, "prefs.db.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        Prefs.Open(m.Store.Directory);
        ProfileStore.LoadProfile();

        m.StartMenu();

        Assert.Single(m.Open<TWWarningInput>());
        var notice = m.Single<TWWarning>();
        Assert.Equal(UnsavedNotice.IN_USE, notice.content!.text);
        var boards = TW.I!.LISTPOPIP;
        // The last entry of the list is the window on top, so the notice must come after the name
        // prompt.
        Assert.Same(notice.gameObject, boards[^1]);
    }
}
