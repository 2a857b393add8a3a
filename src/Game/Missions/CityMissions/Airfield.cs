/*
 * Lays out the airfield from boxes under one group and returns that group's object. Positions are
 * in the group's frame, with x along the runway, y up and z across it. Lengthwise measures mostly
 * follow RunwayLength, while the side offsets are fixed numbers, so a wider runway means checking
 * the taxiway, apron and threshold bars by hand.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>The airfield east of the city where the speed trials, jumps, stunts and car football are played.</summary>
public static class Airfield
{
    public const float RunwayLength = 1200f, RunwayWidth = 40f;

    public static GameObject Build(Transform parent)
    {
        var a = MissionCatalogue.Airfield;
        var root = LevelKit.Group(parent, "Airfield", a);
        var t = root.transform;
        // Boxes are placed by their centre: 1 high at y = -0.5 puts the top at 0, and the 1500
        // length reaches past the barriers at x = 640 and -640.
        LevelKit.Block(t, "Ground", new Vector3(0, -0.5f, 0), new Vector3(RunwayLength + 300f, 1f, 360f), LevelMaterials.Grass);
        LevelKit.Block(t, "Runway", new Vector3(0, 0.02f, 0), new Vector3(RunwayLength, 0.04f, RunwayWidth), LevelMaterials.Tarmac);
        LevelKit.Block(t, "Taxiway", new Vector3(0, 0.02f, 60f), new Vector3(RunwayLength, 0.04f, 22f), LevelMaterials.Tarmac);
        LevelKit.Block(t, "Apron", new Vector3(0, 0.02f, -70f), new Vector3(RunwayLength, 0.04f, 60f), LevelMaterials.Tarmac);
        // Centre-line dashes and threshold bars, so speed reads on the runway.
        for (float x = -RunwayLength / 2f + 30f; x < RunwayLength / 2f - 30f; x += 30f)
            LevelKit.Decor(t, "Dash", new Vector3(x, 0.05f, 0), new Vector3(12f, 0.01f, 0.6f), LevelMaterials.White);
        for (int i = 0; i < 8; i++)
        {
            // The eight bars are centred from z = -16 to 16.2 and are 1.8 wide, so they stay
            // inside the runway's edges at 20 and -20.
            float z = -RunwayWidth / 2f + 4f + i * 4.6f;
            LevelKit.Decor(t, "Threshold", new Vector3(-RunwayLength / 2f + 12f, 0.05f, z), new Vector3(18f, 0.01f, 1.8f), LevelMaterials.White);
            LevelKit.Decor(t, "Threshold", new Vector3(RunwayLength / 2f - 12f, 0.05f, z), new Vector3(18f, 0.01f, 1.8f), LevelMaterials.White);
        }
        // The far end is closed, so a trial that runs long stops at a wall of tyres, not in the void.
        LevelKit.Block(t, "EndBarrier", new Vector3(RunwayLength / 2f + 40f, 1f, 0), new Vector3(2f, 2f, 340f), LevelMaterials.Barrier);
        LevelKit.Block(t, "StartBarrier", new Vector3(-RunwayLength / 2f - 40f, 1f, 0), new Vector3(2f, 2f, 340f), LevelMaterials.Barrier);
        for (int i = 0; i < 4; i++)
        {
            var h = LevelKit.Block(t, "Hangar", new Vector3(-400f + i * 110f, 7f, -140f), new Vector3(60f, 14f, 30f), CityMaterials.Facades[i % CityMaterials.Facades.Length]);
            // Half the hangar's depth is 15, so 15.05 sets the 0.1 thick door against the wall
            // facing the runway; y = -2 brings its foot to the ground.
            LevelKit.Decor(h.transform, "Door", new Vector3(0, -2f, 15.05f), new Vector3(44f, 10f, 0.1f), CityMaterials.Metal);
        }
        var tower = LevelKit.Block(t, "Tower", new Vector3(250f, 12f, -135f), new Vector3(8f, 24f, 8f), CityMaterials.Facades[0]);
        // Measured from the tower's centre at 12, the cab spans 23.5 to 27.5 and overlaps the 24
        // high shaft by 0.5, leaving no gap.
        LevelKit.Decor(tower.transform, "Cab", new Vector3(0, 13.5f, 0), new Vector3(12f, 4f, 12f), CityMaterials.Metal);
        return root;
    }
}
