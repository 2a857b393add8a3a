using System.Diagnostics;
using Vexa.Engine;
using Vexa.Game.Cars;
using Vexa.Game.Scenes;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Formats;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Bench;

/// <summary>
/// What adverts cost a frame, headless: putting a full-screen advert on screen and closing it, a frame
/// with one on screen, and building a car model for a house advert's photograph (the studio builds one a frame).
/// </summary>
public sealed class AdsBenchmark : IBenchmark
{
    private const int Opens = 300;

    public string Name => "ads";
    public string Description => $"{Opens} full-screen adverts opened and closed, frames under an advert, car models for advert photographs";

    public void Run(string[] args)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        // With no load delay, the single tick after Load has to be enough for the callback to set
        // the advert, which is dereferenced straight afterwards.
        AdNetwork.Settings.LoadSeconds = 0f;
        AdNetwork.Settings.InterstitialSeconds = 0f;
        rt.Tick(0.016f);

        var open = new List<double>();
        var close = new List<double>();
        var frames = new List<double>();
        // 320 passes run and the first 20 are dropped, leaving 300 samples in each list.
        for (int i = 0; i < Opens + 20; i++)
        {
            InterstitialAd? ad = null;
            InterstitialAd.Load("bench", new AdRequest(), (a, _) => ad = a);
            rt.Tick(0.016f);
            var sw = Stopwatch.StartNew();
            ad!.Show();
            double o = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            rt.Tick(0.016f);
            double f = sw.Elapsed.TotalMilliseconds;
            var overlay = GameObject.FindObjectOfType<FullScreenAdOverlay>()!;
            sw.Restart();
            overlay.Close();
            // This tick is timed together with Close, so work that closing leaves to the next
            // frame is counted too.
            rt.Tick(0.016f);
            double c = sw.Elapsed.TotalMilliseconds;
            if (i < 20) continue; // warm-up
            open.Add(o);
            frames.Add(f);
            close.Add(c);
        }
        Console.WriteLine($"open advert   {Stats.Describe(open)}");
        Console.WriteLine($"frame over it {Stats.Describe(frames)}");
        Console.WriteLine($"close + frame {Stats.Describe(close)}");

        var build = new List<double>();
        foreach (var d in CarDesigns.All.Take(8))
        {
            var sw = Stopwatch.StartNew();
            CarResources.Build(d.Slot);
            build.Add(sw.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"car model     {Stats.Describe(build)} (first includes warm-up)");
    }
}
