using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Helpers;
using Vexa.Packages.Navigation;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Sync;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Multiplayer.NetworkCar;

/// <summary>What every car resource carries for online play: its view, the pose sync of the body and of
/// each wheel model, the networked-vehicle component and the owner's name label over the roof.</summary>
public static class NetworkedCarParts
{
    public const string NameLabel = "PlayerName";

    public static void Attach(GameObject root, VehicleWheel[] wheels, float roofHeight)
    {
        var view = root.AddComponent<NetworkView>();
        view.ObservedComponents.Add(root.AddComponent<NetworkTransformSync>());
        foreach (var w in wheels)
        {
            var sync = w.gameObject.AddComponent<NetworkTransformSync>();
            sync.UseLocal = true;
            sync.Target = w.wheelModel;
            view.ObservedComponents.Add(sync);
        }
        root.AddComponent<NetworkedVehicle>();
        // other players' cars on the maps; this player's own car and offline play switch it off
        var marker = root.AddComponent<MapMarker>();
        (marker.icon, marker.color, marker.size) = (MarkerShapes.Rival, MarkerShapes.RivalColour, 7f);
        if (root.GetComponent<CarGravity>() is not { } gravity) return;
        gravity.PlayerName = Label(root.transform, roofHeight + 0.7f);
        // The owner's walking character carries the name too, above its head.
        if (gravity.AdventureAvatarToHide is { } walker) gravity.AvatarPlayerName = Label(walker.transform, 2.2f);
    }

    private static GameObject Label(Transform parent, float height)
    {
        var label = new GameObject(NameLabel);
        label.transform.SetParent(parent, false);
        label.transform.localPosition = new Vector3(0, height, 0);
        var text = label.AddComponent<WorldText>();
        text.height = 0.42f;
        text.billboard = true;
        text.color = new Color(1f, 0.78f, 0.35f);
        text.background = new Color(0.05f, 0.07f, 0.1f, 0.8f);
        label.SetActive(false);
        return label;
    }
}
