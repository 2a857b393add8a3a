/*
 * Loads every car resource and checks that its paint, wheels, stickers, spoilers, colliders and
 * controller are in place, then spawns cars to see saved choices take effect. xUnit makes a new
 * instance for each test case, so each starts with its own fixture, in which the constructor
 * registers the car resources. Tests of saved choices keep one order: write the preferences,
 * instantiate the template, run frames, then read the parts.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Cars;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Platform;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Scenes;

/// <summary>Every car resource builds with the parts the customization and the game scene reach for.</summary>
[Collection(GarageCollection.Name)]
public sealed class CarResourceTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public CarResourceTests() => CarResources.Register(_f.Runtime);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Static, as xUnit reads the slots before it creates an instance. A design added to CarDesigns
    /// is covered without a change here.
    /// </summary>
    public static TheoryData<int> Slots()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < CarDesigns.Count; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// Slots count from zero and resource names from one, so slot 0 loads "Vexa-1". A missing
    /// resource fails with its slot named instead of as a null reference later on.
    /// </summary>
    private GameObject Template(int slot) => _f.Runtime.Resources.Load("Vexa-" + (slot + 1)) ?? throw new Xunit.Sdk.XunitException("no resource for slot " + slot);

    [Theory]
    [MemberData(nameof(Slots))]
    public void Car_has_what_the_customization_needs(int slot)
    {
        var car = Template(slot);
        var custom = car.GetComponent<CarCustomization>()!;
        Assert.Equal(slot, custom.CarId);
        Assert.Equal(Shader.Paint, PartLook.MaterialOf(custom.CarBodyColor)!.shader);
        Assert.NotNull(PartLook.MaterialOf(custom.CarWindowsColor));
        Assert.Equal(4, custom.Wheels.Length);
        foreach (var w in custom.Wheels)
        {
            var child = w.transform.Find(PartLook.WheelChild)!.gameObject;
            var mesh = child.GetComponent<MeshFilter>()!.sharedMesh!;
            // Submesh 1 is the rim. It must hold triangles, not just exist, and the renderer needs
            // a material for it as well as for the tyre.
            Assert.True(mesh.subMeshCount >= 2 && mesh.GetTriangles(1).Length > 0, "tyre and rim submeshes");
            Assert.True(child.GetComponent<MeshRenderer>()!.sharedMaterials.Count(m => m != null) >= 2);
        }
        Assert.NotEmpty(custom.Stickers);
        Assert.All(custom.Stickers, s => Assert.NotNull(PartLook.MaterialOf(s)));
        // A spoiler is chosen by index, so the parts on the car must match the collection in
        // number.
        Assert.Equal(custom.spoilerCollection.Length, custom.Spoilers.Length);
        // The template wears no spoiler; the saved one is switched on only in a spawned car.
        Assert.All(custom.Spoilers, s => Assert.False(s.activeSelf));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_vertex_of_the_model_is_a_finite_point(int slot)
    {
        // Inactive parts are included, so a broken mesh cannot hide in one that starts switched
        // off.
        foreach (var f in Template(slot).GetComponentsInChildren<MeshFilter>(includeInactive: true))
        {
            if (f.sharedMesh == null) continue;
            int bad = f.sharedMesh.vertices.Count(v => !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z));
            Assert.True(bad == 0, $"{f.name} has {bad} vertices that are not finite");
        }
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Body_colliders_are_tagged_grandchildren_and_the_car_can_drive(int slot)
    {
        var car = Template(slot);
        var colliders = car.transform.Find(CarAssembler.CollidersName)!;
        var bodies = Enumerable.Range(0, colliders.childCount).Select(colliders.GetChild).ToList();
        Assert.NotEmpty(bodies);
        foreach (var c in bodies)
        {
            Assert.Equal("Araba", c.gameObject.tag);
            Assert.NotNull(c.gameObject.GetComponent<Collider>());
            // The colliders sit exactly two levels below the car: car, holder, collider.
            Assert.Same(car.transform, c.parent!.parent);
        }
        var controller = car.GetComponent<CarController>()!;
        Assert.NotNull(car.GetComponent<Rigidbody>());
        Assert.Equal(4, controller.wheels.Length);
        // Four different positions among four wheels mean that none is missing or taken twice.
        Assert.Equal(4, controller.wheels.Select(w => w.wheelPosition).Distinct().Count());
        // The interface must resolve to a link that points at this very controller, not merely at
        // some controller.
        Assert.Same(controller, (car.GetComponent<IVehicleController>() as CarControllerLink)?.controller);
    }

    [Fact]
    public void A_spawned_car_applies_its_saved_engine_suspension_and_spoiler_to_the_real_controller()
    {
        const int slot = 2;
        // Saved before the car is instantiated, so the values are there when its components start.
        _f.Prefs.SetInt(PrefKeys.CarEngine(slot), 2);
        _f.Prefs.SetFloat(PrefKeys.CarSuspensionRear(slot), 0.31f);
        _f.Prefs.SetInt(PrefKeys.CarSpoiler(slot), 1);
        float baseTorque = CarDesigns.All[slot].Torque;
        var car = EngineObject.Instantiate(Template(slot));
        _f.Frames(1);
        var controller = car.GetComponent<CarController>()!;
        // Engine level 2 adds 150 to the torque of the design.
        Assert.Equal(baseTorque + 150f, controller.engineTorque, 3);
        Assert.Equal(0.31f, controller.RearLeftWheelCollider!.suspensionDistance, 4);
        // Only the rear suspension was saved, so the front must keep the design's own value.
        Assert.Equal(CarDesigns.All[slot].Suspension, controller.FrontLeftWheelCollider!.suspensionDistance, 4);
        // Saved index 1 switches on the second of four spoilers and leaves the others off.
        Assert.Equal([false, true, false, false], car.GetComponent<CarCustomization>()!.Spoilers.Select(s => s.activeSelf));
    }

    /// <summary>
    /// Modes 0 and 2 start with the custom behaviour, -1 with drift.
    /// </summary>
    [Theory]
    [InlineData(0, BehaviorType.Custom)]
    [InlineData(2, BehaviorType.Custom)]
    [InlineData(-1, BehaviorType.Drift)]
    public void A_bought_engine_level_still_counts_after_the_starting_behaviour_and_any_switch(int mode, BehaviorType starts)
    {
        const int slot = 4;
        _f.Prefs.SetInt(PrefKeys.GameplayType, mode);
        _f.Prefs.SetInt(PrefKeys.IsMultiplayer, 0);
        _f.Prefs.SetInt(PrefKeys.CarEngine(slot), 2);
        float model = CarDesigns.All[slot].Torque;
        var car = EngineObject.Instantiate(Template(slot));
        var controller = car.GetComponent<CarController>()!;
        VehicleSceneManager.RegisterPlayerVehicle(controller);
        var button = new GameObject("BehaviourButton").AddComponent<SwitchDriving>();
        try
        {
            _f.Frames(20); // past the start delay of the behaviour button
            // Drift adds 900 on top of the engine level, so the third case expects the model's
            // torque plus 1050.
            Assert.Equal(model + 150f + (starts == BehaviorType.Drift ? 900f : 0f), controller.engineTorque, 3);

            for (int i = 0; i < 6; i++) button.NextBehaviour(); // every behaviour once, ending on the custom one
            car.GetComponent<CarCustomization>()!.RefreshCar();
            // The level must count once however often it is applied: after six switches and a
            // refresh the sum is still the model plus 150, not 300.
            Assert.Equal(model + 150f, controller.engineTorque, 3);
        }
        finally
        {
            // This setting is static and outlives the fixture, so it is put back even after a
            // failure; otherwise later tests would start with another behaviour.
            VehicleSettings.behaviorType = (int)BehaviorType.Custom;
        }
    }

    [Fact]
    public void The_plates_show_the_players_plate_name()
    {
        // One frame after spawning is enough for the labels to carry the saved text.
        _f.Prefs.SetString(PrefKeys.Plaka, "34 ABC 99");
        var car = EngineObject.Instantiate(Template(0));
        _f.Frames(1);
        // The plates' labels, not the online name label over the roof.
        var labels = car.GetComponentsInChildren<WorldText>(true).Where(l => l.transform.parent?.GetComponent<PlateText>() != null).ToArray();
        Assert.Equal(2, labels.Length);
        Assert.All(labels, l => Assert.Equal("34 ABC 99", l.text));
    }

    [Fact]
    public void A_wheel_from_the_catalogue_fits_all_four_wheels_with_its_own_rim()
    {
        var car = EngineObject.Instantiate(Template(4));
        _f.Frames(1);
        var custom = car.GetComponent<CarCustomization>()!;
        // Fitted directly, without a saved preference, so the expected mesh and colour both come
        // from entry 5 of the car's own collection.
        custom.ApplyWheel(5);
        var entry = custom.wheelsCollection[5];
        foreach (var w in custom.Wheels)
        {
            var child = w.transform.Find(PartLook.WheelChild)!.gameObject;
            // The wheels must use the catalogue's mesh object itself, while the rim, material 1,
            // is compared by colour only.
            Assert.Same(entry.WheelMesh, child.GetComponent<MeshFilter>()!.sharedMesh);
            Assert.Equal(entry.MaterialReplace1!.color, child.GetComponent<MeshRenderer>()!.sharedMaterials[1]!.color);
        }
    }
}
