/*
 * Recovers the player's car without ending the run. RespawnPlayer moves it to a stored place,
 * freezes its body and leaves Unfrze to release it a second later, while RepositionPlayer shifts
 * it from where it stands and releases it at once. RepositionPlayer shares isRepoPressed and
 * counterForReposition with Update, which counts the cooldown down and opens the button again.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Missions.Track;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.LevelEnd;

// The respawn and reposition buttons, which recover a stuck or crashed car.
public sealed partial class EndLevelScript
{
    public const float RepositionCooldown = 1f;

    /// <summary>Puts the car back at the last respawn checkpoint (or its spawn point), frozen for a second.</summary>
    public void RespawnPlayer()
    {
        var car = PlayerVehicle.Car;
        if (car == null) return;
        var target = CheckPointManager.Instance?.GetCheckPointTransform() ?? car.transform.parent;
        if (target == null) return;

        var e = target.eulerAngles;
        // W lies between -1 and 1, so it rounds below zero only when under -0.5: a W of -0.7 with
        // a yaw of 270 turns the target to 90, while -0.5 rounds to 0 and changes nothing. The
        // turn is written to the target itself, before the car copies its rotation.
        if (MathF.Round(target.rotation.W, MidpointRounding.ToEven) < 0f && MathF.Round(e.Y, MidpointRounding.ToEven) > 180f)
            target.eulerAngles = new Vector3(e.X, e.Y - 180f, e.Z);

        car.transform.SetPositionAndRotation(target.position, target.rotation);
        if (car.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
            body.constraints = RigidbodyConstraints.FreezeAll;
        }
        Invoke(nameof(Unfrze), 1f);
    }

    /// <summary>Lifts the car a little and back from the camera; at most once a second.</summary>
    public void RepositionPlayer()
    {
        var car = PlayerVehicle.Car;
        if (car == null) return;
        if (CarLookup.IsLocal(car) && !isRepoPressed)
        {
            // With the camera looking along +z the shift is (0, 2, 1) - (0, 0, 2) = (0, 2, -1);
            // only the pull back follows the view, the rest is on world axes.
            car.transform.position += new Vector3(0f, 2f, 1f) - 2f * CameraForward(car);
            if (car.GetComponent<Rigidbody>() is { } body)
            {
                body.velocity = Vector3.Zero;
                body.constraints = RigidbodyConstraints.None;
            }
        }
        if (isRepoPressed) return;
        isRepoPressed = true;
        counterForReposition = RepositionCooldown;
    }

    public void Unfrze()
    {
        if (PlayerVehicle.Car?.GetComponent<Rigidbody>() is { } body) body.constraints = RigidbodyConstraints.None;
    }

    protected override void Update()
    {
        if (!isRepoPressed) return;
        counterForReposition -= Time.deltaTime;
        if (counterForReposition > 0f) return;
        isRepoPressed = false;
        counterForReposition = 0f;
    }

    private static Vector3 CameraForward(GameObject car) =>
        Camera.main?.transform.forward ?? car.transform.forward;
}
