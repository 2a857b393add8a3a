/*
 * Steers the lineup camera by counting frames: LateUpdate picks the whole-row view or a close view
 * of one car, and both end in Look, which places and aims the transform.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Scenes.Dev;

/// <summary>The lineup's camera: the whole row first, then each car up close, counted in frames so screenshots are repeatable.</summary>
public sealed class LineupCamera : Behaviour
{
    public Transform[] cars = [];
    public int overviewFrames = 60;
    public int framesPerCar = 20;
    private int _frame;

    protected override void LateUpdate()
    {
        _frame++;
        int tour = _frame - overviewFrames;
        if (tour < 0 || cars.Length == 0) { Overview(); return; }
        // With 17 cars, frame 60 gives visit 0, the first car from the front; frame 400 gives tour
        // 340 and visit 17, the first car again, now from the rear.
        int visit = tour / framesPerCar;
        var car = cars[visit % cars.Length];
        bool rear = visit / cars.Length % 2 == 1;
        var focus = car.position + new Vector3(0, 0.7f, 0);
        var offset = Vector3.Transform(rear ? new Vector3(-3.6f, 1.5f, -4.6f) : new Vector3(3.8f, 1.4f, 4.8f), car.rotation);
        Look(focus + offset, focus);
    }

    private void Overview()
    {
        var centre = Vector3.Zero;
        foreach (var c in cars) centre += c.position;
        if (cars.Length > 0) centre /= cars.Length;
        Look(centre + new Vector3(-4f, 14f, 40f), centre + new Vector3(0, 0.6f, 0));
    }

    private void Look(Vector3 from, Vector3 at)
    {
        transform.position = from;
        transform.rotation = Rotation.LookRotation(at - from);
    }
}
