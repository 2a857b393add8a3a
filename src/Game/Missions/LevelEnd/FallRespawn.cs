using Vexa.Engine;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// The floor under the world: a player car below the fall height is put back at the last checkpoint
/// or the level's start at once, before the camera follows it far below the ground. Courses in the air
/// fail instead ("fell off"), as their fail zone does.
/// </summary>
public sealed class FallRespawn : Behaviour
{
    /// <summary>Metres below the ground every level and the city stand on.</summary>
    public const float DefaultFallHeight = -6f;

    public float FallHeight = DefaultFallHeight;
    public EndLevelScript? end;
    public GameObject? canvasFail;
    public bool failsInstead;
    public int respawns;

    public static FallRespawn Build(EndLevelScript? end, GameObject? canvasFail, bool failsInstead)
    {
        var guard = new GameObject("FallRespawn").AddComponent<FallRespawn>();
        guard.end = end;
        guard.canvasFail = canvasFail;
        guard.failsInstead = failsInstead;
        return guard;
    }

    protected override void FixedUpdate()
    {
        var car = PlayerVehicle.Car;
        if (car == null || car.transform.position.Y >= FallHeight) return;
        var body = car.GetComponent<Rigidbody>();
        if (failsInstead)
        {
            LevelFailScreen.Open(canvasFail, FailCause.FellOff);
            if (body != null) body.constraints = RigidbodyConstraints.FreezeAll;
            return;
        }
        if (end != null) end.RespawnPlayer();
        else if (car.transform.parent is { } spawn) car.transform.SetPositionAndRotation(spawn.position, spawn.rotation);
        if (body != null)
        {
            body.velocity = System.Numerics.Vector3.Zero;
            body.angularVelocity = System.Numerics.Vector3.Zero;
        }
        // The chase camera eases its height; placed afresh it starts behind the car, not under the ground.
        VehicleSceneManager.Instance?.activePlayerCamera?.SetTarget(car);
        respawns++;
        Debug.Log("Araba düştü, yeniden başlatıldı");
    }
}
