using Microsoft.Data.Sqlite;
using Vanguard.Engine.Prefs;

namespace Vanguard.Engine.Tests.PrefsStore;

// Inside Vanguard.Engine the name Prefs is the folder's namespace; here it means the store.
using Prefs = Vanguard.Engine.Prefs.Prefs;

/// <summary>The store says why this run's changes are not kept, and lets the game tell the player once.</summary>
[Collection("Prefs")]
public class PrefsUnsavedTests
{
    [Fact]
    public void A_folder_in_use_is_told_once_per_opening()
    {
        using var store = new TempStore();
        TestProfile.WriteAndClose(store);
        using (new FileStream(store.DatabasePath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            Prefs.Open(store.Directory);
            Assert.Equal(PrefsUnsaved.InUseByAnotherGame, Prefs.Unsaved);
            Assert.Equal(PrefsUnsaved.InUseByAnotherGame, Prefs.TakeUnsavedNotice());
            Assert.Equal(PrefsUnsaved.None, Prefs.TakeUnsavedNotice());
            Assert.Equal(PrefsUnsaved.InUseByAnotherGame, Prefs.Unsaved);
            Prefs.Close();
            Assert.Equal(PrefsUnsaved.None, Prefs.Unsaved);
        }
        // The other game has gone: this opening writes, and there is nothing to tell.
        Prefs.Open(store.Directory);
        Assert.Equal(PrefsUnsaved.None, Prefs.Unsaved);
        Assert.Equal(PrefsUnsaved.None, Prefs.TakeUnsavedNotice());
    }

    [Fact]
    public void A_database_that_cannot_be_written_is_told_as_such()
    {
        using var store = new TempStore();
        TestProfile.WriteAndClose(store);
        PrefsDatabase.OpenFault = (_, mode) => mode == SqliteOpenMode.ReadOnly ? null : new SqliteException("attempt to write a readonly database", 8);
        try
        {
            Prefs.Open(store.Directory);
            Assert.Equal(PrefsUnsaved.CannotWrite, Prefs.TakeUnsavedNotice());
        }
        finally
        {
            PrefsDatabase.OpenFault = null;
        }
    }

    [Fact]
    public void A_store_kept_in_memory_by_choice_has_nothing_to_tell()
    {
        using var store = new TempStore();
        Prefs.OpenInMemory();
        Prefs.SetInt("k", 1);
        Assert.Equal(PrefsUnsaved.None, Prefs.TakeUnsavedNotice());
    }
}
