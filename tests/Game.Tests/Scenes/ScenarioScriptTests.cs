using Vexa.Engine;
using Vexa.Engine.Scripting;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Scenes;

/// <summary>Runs the scenario scripts of tests/scenarios against the real scenes, headless, on a fresh save each.</summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class ScenarioScriptTests
{
    internal static string ScriptDir
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (Directory.Exists(Path.Combine(d.FullName, "tests", "scenarios"))) return Path.Combine(d.FullName, "tests", "scenarios");
            throw new DirectoryNotFoundException("tests/scenarios not found above " + AppContext.BaseDirectory);
        }
    }

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(ScriptDir, "*.scenario").OrderBy(f => f)) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_passes(string file)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        // Scenarios may buy coin packs; the free store is for testing only, so the test run asks for it.
        Stores.UseSandbox(rt);
        GameScenes.Register(rt);
        rt.Scenes.LoadScene(GameScenes.FirstScene);
        rt.Tick(1f / 60f);
        var script = new ScenarioRunner(rt, file, File.ReadAllText(Path.Combine(ScriptDir, file)));
        for (int frame = 0; frame < 20000 && !script.Finished; frame++)
        {
            script.Advance();
            if (!script.Finished) rt.Tick(1f / 60f);
        }
        Assert.True(script.Finished, $"{file} did not finish");
        Assert.Null(script.Failure);
    }
}
