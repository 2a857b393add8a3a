/*
 * Checks the save warning against a real SQLite file that a second connection locks, and checks
 * the wording of each problem per language. The long test swaps the runtime's preferences for a
 * store on a hand-moved clock, makes one write fail, releases the lock and steps the clock up to
 * the retry. Frames must run between those steps, because the notice changes only as the runtime
 * ticks. Each test gets its own temporary directory, removed afterwards.
 */
using Microsoft.Data.Sqlite;
using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.UiKit;

/// <summary>The lasting notice: shown while writes to the real save fail, in the stored language, gone once they land.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexa-notice-").FullName;
    private readonly GameFixture _f = new();

    public void Dispose()
    {
        // The fixture goes before the directory, so that the runtime is finished before the files
        // are deleted under it.
        _f.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void AFailedWriteShowsTheNoticeUntilTheRetryLandsIt()
    {
        var path = Path.Combine(_dir, "save.db");
        long now = 0;
        var store = SqlitePreferenceStore.Open(path, _f.Runtime.Log);
        store.Clock = () => now; // the retry waits on this clock, not on the wall
        // The store has to be in place before the PlayerPrefs calls below, since those write to
        // whichever store the runtime holds.
        _f.Runtime.Prefs = store;
        PlayerPrefs.SetInt(PrefKeys.DilAyari, LanguageNumber.Turkish);
        var notice = SaveNotice.Install();
        _f.Frames(1);
        Assert.False(notice.Bar!.activeSelf);

        // Without pooling, leaving the using block really closes the connection, which rolls back
        // its open transaction and frees the file.
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using (var begin = other.CreateCommand())
            {
                // Takes SQLite's write lock at once, without changing any data, so the store's
                // next write finds the file in use.
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();
            }
            PlayerPrefs.SetInt(PrefKeys.DahiliPara, 1500);
            _f.Frames(1);
            Assert.True(notice.Bar.activeSelf);
            Assert.Equal("İlerleme kaydedilmiyor:", notice.Lead!.text);
            Assert.Equal("Kayıt dosyasını başka bir program kullanıyor.", notice.Reason!.text);
        }

        // The write failed at time 0, so this stops one millisecond short of the retry and the
        // next step lands exactly on it.
        now += SqlitePreferenceStore.RetryIntervalMs - 1;
        _f.Frames(1);
        Assert.True(notice.Bar.activeSelf); // the lock is gone, but the retry is not due yet
        now += 1;
        _f.Frames(1); // the frame retries the kept write, then the notice looks again
        Assert.False(notice.Bar.activeSelf);
        // Closes the store first, so that the 1500 read below comes from the file and not from the
        // store's memory.
        _f.Runtime.Prefs.Dispose();
        using var reopened = SqlitePreferenceStore.Open(path);
        Assert.Equal(1500, reopened.GetInt(PrefKeys.DahiliPara));
    }

    /// <summary>
    /// The last row stores language 0 and expects the English text.
    /// </summary>
    [Theory]
    [InlineData(SaveProblem.ReadOnly, LanguageNumber.English, "Progress is not being saved: The save file is read-only.")]
    [InlineData(SaveProblem.DiskFull, LanguageNumber.German, "Der Fortschritt wird nicht gespeichert: Der Datenträger ist voll.")]
    [InlineData(SaveProblem.NotOpened, LanguageNumber.French, "La progression n'est pas enregistrée : Impossible d'ouvrir le fichier de sauvegarde.")]
    [InlineData(SaveProblem.Failed, LanguageNumber.Italian, "I progressi non vengono salvati: Impossibile scrivere il file di salvataggio.")]
    [InlineData(SaveProblem.Locked, LanguageNumber.Portuguese, "O progresso não está sendo salvo: Outro programa está usando o arquivo de salvamento.")]
    [InlineData(SaveProblem.ReadOnly, 0, "Progress is not being saved: The save file is read-only.")]
    public void EachProblemIsToldInTheStoredLanguage(SaveProblem problem, int language, string expected) =>
        Assert.Equal(expected, SaveNoticeTexts.For(problem, language));
}
