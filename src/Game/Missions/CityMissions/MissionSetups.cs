/*
 * Turns the mission catalogue into one inactive scene object per mission. For each entry, Build
 * makes a clock, a presenter and an objective under a fresh root, then stores that root one slot
 * below the mission's number. The mission's kind decides the objective: a finish to reach, a speed
 * task, or props counted by detectors. The detectors belong to a rig passed in from outside and
 * shared by the counting missions, so Counting only points their existing components at the
 * mission's root.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>Builds the 30 mission setups (all off) with their clocks, objectives and targets, and wires the starter.</summary>
public static class MissionSetups
{
    /// <summary>
    /// Numbers of the jump missions, easiest first: the position here, 0 to 4, sets the ramp height
    /// and container row in Jump. A jump mission missing from the list gets -1 from IndexOf, hence
    /// a ramp of 1.6 and a gap of 5, below the first step.
    /// </summary>
    private static readonly int[] JumpOrder = [4, 14, 19, 26, 29];

    public static GameObject[] Build(Transform parent, MissionHud hud, DetectorRig rig, GameObject camera)
    {
        var setups = new GameObject[MissionCatalogue.All.Count];
        var chime = ClipSynth.PickUp();
        foreach (var m in MissionCatalogue.All)
        {
            var root = LevelKit.Group(parent, "Gorev" + m.Number);
            // Switched off before anything is added, so the clock, presenter and props are put
            // together under an inactive root.
            root.SetActive(false);
            var clock = Clock(root.transform, m, hud, camera);
            var presenter = root.AddComponent<MissionPresenter>();
            (presenter.Info, presenter.Hud, presenter.Clock) = (m, hud, clock);
            Objective(root, m, hud, rig, chime);
            // Numbers must run from 1 to the catalogue's count without repeats: a higher one falls
            // outside the array, and a repeated one replaces the earlier setup.
            setups[m.Number - 1] = root;
        }
        return setups;
    }

    private static GorevScripti Clock(Transform root, MissionInfo m, MissionHud hud, GameObject camera)
    {
        var c = LevelKit.Group(root, "GorevScripti").AddComponent<GorevScripti>();
        c.timer = m.Seconds;
        c.Kamera = camera;
        c.GorevSuresi = hud.TimeLabel;
        c.geriSayacObje = hud.Countdown;
        c.GorevSistemiKomple = hud.Root;
        c.ArabaKontrolCanvasi = hud.DriveCanvas;
        c.PauseMenuButonKaldir = hud.PauseButton;
        c.SureBittiCanvas = hud.TimeUp;
        c.Brifing = hud.Briefing.gameObject;
        // The clock gets a position 1 above the catalogue's start, while the barrier below is
        // placed from the start itself.
        var start = m.Start + new Vector3(0, 1f, 0);
        (c.PozisyonXdegeri, c.PozisyonYdegeri, c.PozisyonZdegeri) = (start.X, start.Y, start.Z);
        c.RotasyonYdegeri = m.StartYaw;
        // The barrier stands a few metres ahead of the car until the countdown ends.
        var ahead = Vector3.Transform(new Vector3(0, 0, 5f), Rotation.Euler(0, m.StartYaw, 0));
        // The same yaw turns both the offset and the block, so the barrier's 4-wide face lies
        // across the car's heading. Its centre is 0.6 up and it is 1.2 tall, so it stands level
        // with the start point.
        c.Engel = LevelKit.Block(root, "Engel", m.Start + ahead + new Vector3(0, 0.6f, 0), new Vector3(4f, 1.2f, 0.4f), LevelMaterials.Barrier, m.StartYaw);
        return c;
    }

    private static void Objective(GameObject root, MissionInfo m, MissionHud hud, DetectorRig rig, AudioClip chime)
    {
        var t = root.transform;
        switch (m.Kind)
        {
            case MissionKind.Race:
                Finish(MissionProps.FinishLine(t, m.Goal, 0f, 14f), m, root, hud);
                break;
            case MissionKind.Jump:
                Jump(t, m, Array.IndexOf(JumpOrder, m.Number));
                Finish(MissionProps.FinishLine(t, m.Goal, 90f, 24f), m, root, hud);
                break;
            case MissionKind.Ball:
                MissionProps.FootBall(t, m.Start + new Vector3(18f, 0.2f, 0));
                Finish(Goal(t, m.Goal), m, root, hud);
                break;
            // The speed task has no finish object, so it skips Finish and gets only the mission
            // and the HUD.
            case MissionKind.Speed:
                var speed = root.AddComponent<HizGorevi>();
                (speed.Info, speed.Hud) = (m, hud);
                break;
            // Kinds without a case above are counting missions, which need both halves: props to
            // hit and detectors that report the hits.
            default:
                Targets(t, m);
                Counting(m, root, hud, rig, chime);
                break;
        }
    }

    /// <summary>Points an objective's completion at this setup, the HUD, the next mission's key and the reward.</summary>
    private static void Finish(MissionObjective o, MissionInfo m, GameObject root, MissionHud hud)
    {
        o.GörevTamamlandi = hud.Complete;
        o.DevredekiGorevObjesi = root;
        o.ArabaKontrolCanvasi = hud.DriveCanvas;
        o.PauseMenuButonKaldir = hud.PauseButton;
        o.ParaOdulu = m.Reward;
        o.SonrakiGorevKoduPrefsi = m.NextUnlockKey;
        o.SonrakiGorevAcikKapaliDegeri = 1;
    }

    /// <summary>Points the mission's counting objective on every detector at this setup and the HUD.</summary>
    private static void Counting(MissionInfo m, GameObject root, MissionHud hud, DetectorRig rig, AudioClip chime)
    {
        // A mission that reaches this point needs an entry under its number in
        // GorevSecimi.Counting.
        var type = GorevSecimi.Counting[m.Number].Component;
        for (int i = 0; i < rig.Detectors.Length; i++)
        {
            // Empty slots and detectors without this component are skipped, but i still counts
            // them, so the score text goes to slot 0 or to none.
            if (rig.Detectors[i]?.GetComponent(type) is not CountingObjective c) continue;
            c.PuanText = i == 0 ? hud.ScoreText : null; // the first detector wraps the car and sees every hit
            c.topladiginda = chime;
            c.SkorTexti = hud.ScorePanel;
            Finish(c, m, root, hud);
        }
    }

    /// <summary>
    /// Lays out the props of a counting mission; a kind without a case gets none. The menu's count
    /// comes from MissionCatalogue.Target, so changing a loop here does not change the number the
    /// player reads.
    /// </summary>
    private static void Targets(Transform t, MissionInfo m)
    {
        var s = m.Start;
        switch (m.Kind)
        {
            case MissionKind.TrafficCars:
                for (int i = 0; i < 6; i++) MissionProps.ParkedCar(t, new Vector3(-120f + i * 30f, 0f, s.Z), 90f, 2 + i);
                break;
            case MissionKind.Chairs:
                // Four rows of 16 make 64 chairs, at 4.5 and 1.5 on either side of the start's z,
                // with every second row turned round.
                for (int row = 0; row < 4; row++)
                    for (int i = 0; i < 16; i++)
                        MissionProps.Chair(t, new Vector3(-60f + i * 2.5f, 0.55f, s.Z - 4.5f + row * 3f), row % 2 * 180f);
                break;
            case MissionKind.Sand:
                for (int i = 0; i < 7; i++) MissionProps.SandPile(t, new Vector3(s.X + (i % 2 == 0 ? -1.5f : 1.5f), 0f, -140f + i * 28f));
                break;
            case MissionKind.Cones:
                for (int i = 0; i < 28; i++) MissionProps.Cone(t, new Vector3(s.X + (i % 2 == 0 ? -1.2f : 1.2f), 0.01f, -150f + i * 10f));
                break;
            case MissionKind.Boxes:
                // Two rows of four on the ground, then a second layer: crate 9 (i = 9) has i / 8 =
                // 1 and i / 4 % 2 = 0, so it sits at height 1.85 above crate 1.
                for (int i = 0; i < 12; i++) MissionProps.Crate(t, new Vector3(-158f + i % 4 * 6f, 0.75f + (i / 8) * 1.1f, -84f + i / 4 % 2 * 14f), i * 17f);
                break;
            case MissionKind.Signs:
                for (int i = 0; i < 8; i++) MissionProps.Sign(t, new Vector3(-140f + i * 32f, 0f, s.Z + (i % 2 == 0 ? -1.5f : 1.5f)), 90f);
                break;
            case MissionKind.Lamps:
                for (int i = 0; i < 14; i++)
                {
                    // The lamps ring the parent's origin, not the mission's start, about 25.7
                    // degrees apart and alternating between radius 14 and 21.
                    float a = i * MathF.Tau / 14f, r = i % 2 == 0 ? 14f : 21f;
                    MissionProps.ParkLamp(t, new Vector3(MathF.Cos(a) * r, 0.25f, MathF.Sin(a) * r));
                }
                break;
            case MissionKind.Aircraft:
                for (int i = 0; i < 3; i++) MissionProps.Aircraft(t, s + new Vector3(120f + i * 160f, -0.6f, 0));
                break;
            case MissionKind.Stunt:
                for (int i = 0; i < 6; i++)
                {
                    // Heights repeat as 1.2, 1.8 and 2.4 over the six ramps, and the first star
                    // follows its ramp's height so that it stays 1.2 above it.
                    float h = 1.2f + i % 3 * 0.6f;
                    var ramp = s + new Vector3(60f + i * 150f, -0.6f, 0);
                    LevelKit.Ramp(t, "StuntRamp", ramp, 8f, h, 9f, i % 2 == 0 ? LevelMaterials.RampDeck : LevelMaterials.RampBlue, 90f);
                    MissionProps.StuntStar(t, ramp + new Vector3(14f, h + 1.2f, 0));
                    MissionProps.StuntStar(t, ramp + new Vector3(60f, 1.2f, i % 2 == 0 ? 3f : -3f));
                }
                break;
        }
    }

    /// <summary>A ramp, then a row of low containers to clear; each jump mission's ramp is steeper and its row longer.</summary>
    private static void Jump(Transform t, MissionInfo m, int k)
    {
        var s = m.Start + new Vector3(0, -0.6f, 0);
        // Mission 4 (k = 0) gets a ramp of 2 and a gap of 10; mission 29 (k = 4) gets 3.6 and 30.
        float h = 2f + 0.4f * k, gap = 10f + 5f * k;
        LevelKit.Ramp(t, "JumpRamp", s + new Vector3(70f, 0, 0), 10f, h, 10f, LevelMaterials.RampDeck, 90f);
        // Containers are 6 long and start every 6.2, so the gaps 10, 15, 20, 25 and 30 give 2, 3,
        // 4, 5 and 5 of them.
        for (float x = 0; x < gap; x += 6.2f)
            LevelKit.Block(t, "Container", s + new Vector3(83f + x, 0.6f, 0), new Vector3(6f, 1.2f, 12f), (int)(x / 6.2f) % 2 == 0 ? LevelMaterials.Barrier : LevelMaterials.RampBlue);
    }

    /// <summary>A football goal: its crossbar stops a car, the ball rolls under it into the line behind.</summary>
    private static FinishScript Goal(Transform t, Vector3 at)
    {
        var g = LevelKit.Group(t, "Goal", at);
        LevelKit.Block(g.transform, "PostLeft", new Vector3(0, 1f, -4f), new Vector3(0.3f, 2f, 0.3f), LevelMaterials.White);
        LevelKit.Block(g.transform, "PostRight", new Vector3(0, 1f, 4f), new Vector3(0.3f, 2f, 0.3f), LevelMaterials.White);
        // The bar's underside is at 1.2 (1.35 less half of 0.3), which is the clearance the ball
        // has.
        LevelKit.Block(g.transform, "Crossbar", new Vector3(0, 1.35f, 0), new Vector3(0.3f, 0.3f, 8.3f), LevelMaterials.White);
        LevelKit.Block(g.transform, "Back", new Vector3(3f, 0.6f, 0), new Vector3(0.2f, 1.2f, 8f), LevelMaterials.White);
        // Placed between the crossbar at 0 and the back wall at 3, so the finish is reached only
        // past the goal mouth.
        var f = MissionProps.FinishLine(g.transform, new Vector3(1.8f, -0.5f, 0), 90f, 7.5f);
        f.transform.parent!.Find("Banner")?.gameObject.SetActive(false);
        return f;
    }
}
