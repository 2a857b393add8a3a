/*
 * Runs the pause menu, big map, fail zone, ground drop and car gravity inside a ticking game built
 * by GameFixture. Each test assembles a few game objects, calls a button method or holds a key,
 * advances frames, then reads shared engine state such as Time.timeScale and AudioListener.volume.
 * xUnit makes a new instance of the class for each test, so a fixture serves one test and ends
 * with Dispose.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Driving.Map;
using Vexa.Game.Driving.Pause;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Driving.Pause;

/// <summary>The pause menu and big map hold the game; the fail zone and the ground drop.</summary>
public sealed class InGameMenuTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The panel starts hidden, so finding it active later proves that the menu opened it.
    /// </summary>
    private PauseMenu Pause()
    {
        var panel = new GameObject("PausePanel");
        panel.SetActive(false);
        var p = GameFixture.Add<PauseMenu>("Pause");
        p.PauseMenuPaneli = panel;
        return p;
    }

    [Fact]
    public void EscapeOpensAndClosesThePauseMenu()
    {
        var p = Pause();
        // Checked before Escape is pressed, so the key has to exist without the menu ever having
        // been opened.
        Assert.True(PlayerPrefs.HasKey(PrefKeys.PauseFirst));
        _f.Runtime.Input.Hold(Key.Escape, 0.03f);
        _f.Frames(1);
        Assert.True(p.PauseMenuPaneli!.activeSelf);
        Assert.Equal(PauseMenu.PausedTimeScale, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        // These frames let the first 0.03 s hold run out, so the second hold counts as a new
        // press.
        _f.Frames(3);
        _f.Runtime.Input.Hold(Key.Escape, 0.03f);
        _f.Frames(1);
        Assert.False(p.PauseMenuPaneli.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void ThePauseMenuFadesTheWorldOutAndBackInsteadOfCutting()
    {
        var recording = AudioSystem.Of(_f.Runtime).Record();
        var hum = GameFixture.Add<AudioSource>("Hum");
        // 4410 samples hold exactly 30 periods of 300 Hz at 44100 samples a second, so the loop
        // joins without a jump that the step check below would take for a cut.
        hum.clip = AudioClip.Create("hum", Enumerable.Range(0, 4410).Select(i => 0.5f * MathF.Sin(MathF.Tau * 300f * i / 44100f)).ToArray());
        hum.loop = true;
        hum.Play();
        var p = Pause();
        _f.Frames(20);
        p.DuraklatButon();
        // The recording's length at each button press is kept as an index, so the windows below
        // can be placed around the pause and the resume.
        int paused = recording.Frames;
        _f.Frames(30);
        p.DevamEtButon();
        int resumed = recording.Frames;
        _f.Frames(30);

        var mix = SoundAnalysis.Channel(recording.ToArray(), 0);
        float Rms(int from, float seconds) => SoundAnalysis.Rms(mix.AsSpan(from, (int)(seconds * Mixer.Rate)));
        // The level just before the pause is the reference: the fade limits are fractions of it,
        // not fixed loudness values.
        float playing = Rms(paused - 4410, 0.1f);
        Assert.InRange(Rms(paused, 0.1f), playing * 0.3f, playing * 0.95f); // on its way down
        Assert.True(Rms(resumed - 4410, 0.1f) < 1e-4f, "silent while paused");
        Assert.InRange(Rms(resumed, 0.1f), playing * 0.05f, playing * 0.7f); // on its way back
        Assert.InRange(Rms(mix.Length - 4410, 0.1f), playing * 0.95f, playing * 1.05f);
        // The span covers both fades. A sine of amplitude 0.5 at 300 Hz moves at most about 0.021
        // between samples, so 0.05 lets the tone pass but catches a sudden jump.
        Assert.True(SoundAnalysis.MaxStep(mix.AsSpan(paused - 4410)) < 0.05f, "no cut");
    }

    [Fact]
    public void PausingLetsTimeCreepAtAMillionth()
    {
        Pause().DuraklatButon();
        float before = Time.time;
        _f.Frames(100);
        // The lower limit proves that time still moves. At a scale of a millionth, 100 frames of
        // 1/60 s, for example, would add about 1.7e-6 s.
        Assert.InRange(Time.time - before, 1e-7f, 1e-5f);
    }

    [Fact]
    public void MainMenuResumesAndLoadsTheMenu()
    {
        var p = Pause();
        p.Loading = new GameObject("Loading");
        p.Loading.SetActive(false);
        p.DuraklatButon();
        p.AnaMenuyeDon();
        // Time scale and loading screen are checked right after the call, before a frame runs; the
        // new scene is checked after one.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(p.Loading.activeSelf);
        _f.Frames(1);
        Assert.Equal("Menu", _f.ActiveScene);
    }

    [Fact]
    public void TheBigMapHoldsTheGameWhileOpen()
    {
        var map = GameFixture.Add<BuyukHaritaAcKapat>("MapButton");
        map.BuyukHarita = new GameObject("BigMap");
        map.BuyukHarita.SetActive(false);
        map.BuyukHaritayiAc();
        Assert.True(map.BuyukHarita.activeSelf);
        Assert.Equal(PauseMenu.PausedTimeScale, Time.timeScale);
        map.BuyukHaritayiKapat();
        Assert.False(map.BuyukHarita.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheFailZoneOpensTheFailScreen()
    {
        var zone = new GameObject("FailZone");
        // The zone stays inactive until its trigger and fail screen are set, so it does not start
        // half configured.
        zone.SetActive(false);
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(20, 2, 20);
        box.isTrigger = true;
        var fail = new GameObject("Fail");
        fail.SetActive(false);
        zone.AddComponent<PlayerReposition>().canvasFail = fail;
        zone.SetActive(true);
        // The zone's top is at y = 1 and there is no ground, so the car falls into it from y = 6
        // in about a second, within the 1.5 s run.
        _f.Car(new Vector3(0, 6, 0));
        _f.Seconds(1.5f);
        Assert.True(fail.activeSelf);
    }

    /// <summary>
    /// The ground's top lies at y = 0, so the offset of 0.5 gives 0.5. With nothing below, the prop
    /// is expected at 11, one above its start of 10.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 11f)]
    public void MoveToGroundDropsOntoWhatIsBelow(bool ground, float y)
    {
        if (ground)
        {
            var g = new GameObject("Ground");
            g.transform.position = new Vector3(0, -0.5f, 0);
            g.AddComponent<BoxCollider>().size = new Vector3(50, 1, 50);
            _f.Frames(1);
        }
        var m = GameFixture.Add<MoveToGround>("Prop");
        m.transform.position = new Vector3(3, 10, 3);
        m.Ofset = new Vector3(0, 0.5f, 0);
        m.SetPositionToGround();
        Assert.Equal(y, m.transform.position.Y, 3);
    }

    [Fact]
    public void CarGravityDoublesTheFallOfflineAndAddsANavigator()
    {
        var (_, root, _) = _f.Car(new Vector3(0, 100, 0));
        var plain = new GameObject("Plain");
        plain.transform.position = new Vector3(10, 100, 0);
        var plainBody = plain.AddComponent<Rigidbody>();
        plain.AddComponent<BoxCollider>();
        root.AddComponent<CarGravity>();
        _f.Seconds(1f);
        // Both bodies start at the same height and fall for the same time, so the ratio of the
        // distances is the ratio of the accelerations: about 2 when gravity acts twice.
        float carFall = 100 - root.transform.position.Y, plainFall = 100 - plain.transform.position.Y;
        Assert.InRange(carFall / plainFall, 1.85f, 2.15f);
        Assert.NotNull(root.GetComponent<Vexa.Packages.Navigation.NavigatorPlayer>());
    }
}
