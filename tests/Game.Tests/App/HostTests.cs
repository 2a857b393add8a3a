/*
 * Runs the built game as a separate headless process and judges it from outside, by its exit code,
 * its output and the files it leaves. Scripts are written to a temporary folder and the game's
 * data goes in a subfolder of it. A run that passes exits with 0, a script step that fails gives
 * 1, and a script or option that is refused gives 2. Most tests wait for the game to end; the
 * stop-signal test starts it and watches it while it runs.
 */
using Vexa.App;
using Vexa.Engine;

namespace Vexa.Game.Tests.App;

public sealed class HostTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so each case has its own folder
    /// and starts without a save.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("vexa-host-").FullName;

    [Fact]
    public void A_preference_set_by_a_script_survives_a_restart()
    {
        var data = Path.Combine(_dir, "data");
        var first = HostProcess.Run(data, "--script", HostProcess.Script(_dir, "set.scenario", "set-pref int DahiliPara 1234\nset-pref string plaka \"VX 34\"\nexpect-pref DahiliPara 1234"));
        Assert.True(first.Code == 0, first.Output);

        // A second process on the same data folder can know the values only from the save. The
        // quotes around the text belong to set-pref and are not stored.
        var second = HostProcess.Run(data, "--script", HostProcess.Script(_dir, "check.scenario", "expect-pref DahiliPara 1234\nexpect-pref plaka VX 34"));
        Assert.True(second.Code == 0, second.Output);
        Assert.True(File.Exists(Path.Combine(data, "save.db")));
        Assert.Contains("scenario check.scenario: passed", File.ReadAllText(Path.Combine(data, "vexa-drive.log")));
    }

    [Fact]
    public void A_script_ending_with_the_game_quitting_passes_from_the_command_line_as_under_the_test_harness()
    {
        var run = HostProcess.Run(Path.Combine(_dir, "data"), "--script", Path.Combine(Scenes.ScenarioScriptTests.ScriptDir, "panels.scenario"));
        Assert.True(run.Code == 0, run.Output);
        Assert.Contains("scenario panels.scenario: passed", run.Output);
    }

    /// <summary>
    /// Code 1 means a step ran and failed, or could not run because the game had quit; code 2 means
    /// the script was refused for a line that is malformed, out of range or unknown.
    /// </summary>
    [Theory]
    [InlineData("expect-pref Missing 1", 1, "check.scenario:1: failed: expect-pref Missing 1")]
    [InlineData("frames two", 2, "'two' is not a whole number of frames")]
    [InlineData("wait NaN", 2, "line 1: wait NaN: 'NaN' is not a number of seconds")]
    [InlineData("wait 1e30", 2, "outside 0 to 3600")]
    [InlineData("frames 2147483647", 2, "outside 0 to 216000")]
    [InlineData("teleport", 2, "unknown command 'teleport'")]
    [InlineData("wait-scene Menu 10\ncall AnaMenu.Cikis\nframes 1", 1, "check.scenario:3: failed: frames 1: the game quit before this line ran")]
    public void A_failing_script_exits_non_zero_and_names_the_line(string script, int code, string message)
    {
        var run = HostProcess.Run(Path.Combine(_dir, "data"), "--script", HostProcess.Script(_dir, "check.scenario", script));
        Assert.Equal(code, run.Code);
        Assert.Contains(message, run.Output);
    }

    /// <summary>
    /// Both rows take the same steps and the dialog closes in both. The balance stays at 500
    /// without the option and rises by 15000 with it.
    /// </summary>
    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 15500)]
    public void Coin_packs_are_granted_for_free_only_with_the_sandbox_store_option(bool sandbox, int balance)
    {
        string script = $"""
            wait-scene Menu 10
            frames 2
            press AnaMenu.GarajiAC
            press AnaMenu.MarketiAc
            press StoreDialog.Open 1
            expect-active StoreDialog.Dialog
            expect-field StoreDialog.Sells {(sandbox ? "True" : "False")}
            call StoreDialog.Confirm
            expect-inactive StoreDialog.Dialog
            expect-pref DahiliPara {balance}
            """;
        var args = new List<string> { "--script", HostProcess.Script(_dir, "store.scenario", script) };
        if (sandbox) args.Add("--sandbox-store");
        var run = HostProcess.Run(Path.Combine(_dir, "data"), [.. args]);
        Assert.True(run.Code == 0, run.Output);
    }

    /// <summary>
    /// These follow the --data-dir that HostProcess always passes, so the empty --data-dir row
    /// gives that option a second time.
    /// </summary>
    [Theory]
    [InlineData("--width", "0")]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--data-dir", "")]
    [InlineData("--frame-time", "Infinity")]
    [InlineData("--frame-time", "NaN")]
    [InlineData("--frame-time", "1e30")]
    [InlineData("--quit-after", "Infinity")]
    [InlineData("--height", "100000")]
    public void Bad_options_are_refused_with_usage(params string[] args)
    {
        var run = HostProcess.Run(Path.Combine(_dir, "data"), args);
        Assert.Equal(2, run.Code);
        Assert.Contains("vexa-drive [options]", run.Output);
    }

    [Fact]
    public void A_corrupt_save_is_kept_aside_and_the_game_still_starts()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // Plain text under the save's name, which the game cannot open as a database.
        File.WriteAllText(Path.Combine(data, "save.db"), "this is not a database, it is a note left by accident");
        // The first line shows that the game began with an empty save, the second that it can
        // write to the new one.
        var run = HostProcess.Run(data, "--script", HostProcess.Script(_dir, "s.scenario", "expect-no-pref DahiliPara\nset-pref int DahiliPara 5"));
        Assert.True(run.Code == 0, run.Output);
        Assert.Single(Directory.GetFiles(data, "save.db.unreadable-*"));
    }

    [Fact]
    public void A_script_that_never_ends_is_refused()
    {
        // This device never reaches an end, so the game has to stop reading at its size limit for
        // the run to finish at all.
        var run = HostProcess.Run(Path.Combine(_dir, "data"), "--script", "/dev/zero");
        Assert.Equal(2, run.Code);
        Assert.Contains("larger than 1024 KiB", run.Output);
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_and_leaves_the_save_alone()
    {
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // The test holds the folder's lock itself, standing in for a running game, and releases it
        // at the end of the block.
        using (var running = DataFolderLock.TryAcquire(data, out _, out _))
        {
            var run = HostProcess.Run(data, "--script", HostProcess.Script(_dir, "s.scenario", "set-pref int DahiliPara 5"));
            Assert.Equal(GameHost.FolderInUseExitCode, run.Code);
            Assert.Contains("Another Vexa Drive is already running with the data folder", run.Output);
        }
        // No save file at all shows that the refused game did not get as far as opening one; it
        // still wrote its reason to the log.
        Assert.False(File.Exists(Path.Combine(data, "save.db")));
        Assert.Contains("quits without opening the save", File.ReadAllText(Path.Combine(data, "vexa-drive.log")));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_stop_signal_is_a_clean_quit_that_saves_and_exits_0(string signal)
    {
        // A test run started in the background of a shell ignores SIGINT, and so does every game it starts, as a
        // background job should: then there is no Ctrl+C to test.
        if (signal == "INT" && HostProcess.IgnoresSigInt()) return;
        var data = Path.Combine(_dir, "data");
        // The long wait keeps the game running after the value is set, so it is the signal that
        // ends it.
        var script = HostProcess.Script(_dir, "long.scenario", "set-pref int DahiliPara 4321\nwait 3600");
        using var game = HostProcess.Start(data, "--script", script);
        try
        {
            var save = Path.Combine(data, "save.db");
            var ready = System.Diagnostics.Stopwatch.StartNew();
            // Polls the save from this process until the value is there, which proves that the
            // game is up and the script's first line has run. A signal sent earlier could hit a
            // game still starting.
            while (!HostProcess.SaveHolds(save, "DahiliPara", 4321))
            {
                Assert.True(ready.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited, "the game never wrote the script's value");
                Thread.Sleep(50);
            }
            // Uses the system's kill command because Process.Kill cannot send a chosen signal; it
            // ends the process at once, with no chance to save.
            using (var kill = System.Diagnostics.Process.Start("kill", ["-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
            Assert.True(game.WaitForExit(30_000), "the game did not stop");
            Assert.Equal(0, game.ExitCode);
            // A clean close checkpoints the log into the save and removes it.
            Assert.False(File.Exists(save + "-wal"));
        }
        finally
        {
            // If an assertion above fails, the game would otherwise go on waiting for up to an
            // hour and keep its folder in use.
            if (!game.HasExited) game.Kill(true);
        }
        Assert.Contains($"Vexa Drive stopped by SIG{signal}", File.ReadAllText(Path.Combine(data, "vexa-drive.log")));
    }

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
