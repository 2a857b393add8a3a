using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Packages.Vehicle;
using static Vexa.Engine.EngineObject;

namespace Vexa.Game.Scenes.Dev;

/// <summary>
/// A view straight down on the course being played, for screenshots: it takes the live camera from the chase camera,
/// frames the ramp level's whole driving line (elsewhere, the ground round the player's car) and puts the HUD away.
/// </summary>
public static class OverheadView
{
    private const float Margin = 1.15f, AroundCar = 180f;
    private static readonly Dictionary<MeshRenderer, float> Reach = [];
    private static int? _quality;
    private static readonly HashSet<GameObject> Hidden = [];

    public static void Show(Camera camera)
    {
        var (min, max) = Bounds();
        var centre = (min + max) / 2f;
        var size = max - min;
        float tan = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        // a course longer north to south than it is wide lies along the screen, west up, so it fills the picture
        bool along = size.Z > size.X;
        float across = along ? size.X : size.Z, length = along ? size.Z : size.X;
        float height = MathF.Max(length / camera.aspect, across) * Margin / (2f * tan);
        if (camera.GetComponent<ChaseCamera>() is { } chase) chase.enabled = false;
        camera.transform.position = new Vector3(centre.X, max.Y + height, centre.Z);
        camera.transform.rotation = Rotation.LookRotation(-Vector3.UnitY, along ? -Vector3.UnitX : Vector3.UnitZ);
        foreach (var canvas in GameObject.FindObjectsOfType<Canvas>())
            if (canvas.gameObject.activeSelf && Hidden.Add(canvas.gameObject)) canvas.gameObject.SetActive(false);
        camera.farClipPlane = MathF.Max(camera.farClipPlane, height + size.Y + 200f);
        camera.fog = false;
        // the quality's draw distance would leave the course out from up here
        _quality ??= Runtime.Current.Quality.Level;
        Runtime.Current.Quality.Level = QualityProfile.Levels.Length - 1;
        Debug.Log($"Overhead view {height:F0} m above the course's middle {centre}, {size.X:F0} by {size.Z:F0} m");
        foreach (var r in GameObject.FindObjectsOfType<MeshRenderer>())
        {
            Reach.TryAdd(r, r.drawDistance);
            r.drawDistance = height + size.Y + 200f;
        }
    }

    /// <summary>Hands the view back to the chase camera.</summary>
    public static void Hide(Camera camera)
    {
        camera.fog = true;
        foreach (var (r, reach) in Reach)
            if (IsAlive(r)) r.drawDistance = reach;
        Reach.Clear();
        if (_quality is { } level) Runtime.Current.Quality.Level = level;
        foreach (var hud in Hidden)
            if (IsAlive(hud)) hud.SetActive(true);
        Hidden.Clear();
        _quality = null;
        if (camera.GetComponent<ChaseCamera>() is { } chase) chase.enabled = true;
    }

    private static (Vector3 Min, Vector3 Max) Bounds()
    {
        if (GameObject.FindObjectOfType<Missions.Levels.Autopilot.RampLine>() is { points.Length: > 0 } line)
        {
            var points = line.points.Select(p => line.transform.TransformPoint(p)).ToList();
            var width = new Vector3(line.width, 0f, line.width);
            return (points.Aggregate(Vector3.Min) - width, points.Aggregate(Vector3.Max) + width);
        }
        var car = VehicleSceneManager.Instance?.activePlayerVehicle?.transform.position ?? Vector3.Zero;
        var half = new Vector3(AroundCar / 2f, 0f, AroundCar / 2f);
        return (car - half, car + half);
    }
}
