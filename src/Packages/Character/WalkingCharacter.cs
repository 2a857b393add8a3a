using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Character;

/// <summary>
/// Assembles a walking character: root (rigid body, locomotion, IK, input) > "Colliders" > "Capsule"
/// (tagged <see cref="ColliderTag"/>, on the character layer) and the figure, plus its orbit camera.
/// </summary>
public static class WalkingCharacter
{
    public const string ColliderTag = "PlayerCollider";
    public const float Radius = 0.28f, Height = 1.8f, StepHeight = 0.36f;

    public static CharacterLocomotion Build(string name, FigureLooks looks, Vector3 position, Transform? parent = null)
    {
        CharacterLayers.Register();
        var root = new GameObject(name);
        if (parent != null) root.transform.SetParent(parent, false);
        root.transform.position = position;
        var colliders = new GameObject("Colliders");
        colliders.transform.SetParent(root.transform, false);
        var capsuleObject = new GameObject("Capsule") { tag = ColliderTag, layer = CharacterLayers.Character };
        capsuleObject.transform.SetParent(colliders.transform, false);
        var capsule = capsuleObject.AddComponent<CapsuleCollider>();
        // the capsule floats a step above the feet: kerbs pass under it, walls and cars do not
        float h = Height - StepHeight;
        capsule.radius = Radius;
        capsule.height = h;
        capsule.center = new Vector3(0, StepHeight + h / 2f, 0);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 75f;
        body.useGravity = false;
        body.freezeRotation = true;
        body.drag = 0f;
        CharacterFigure.Build(root.transform, looks);
        root.AddComponent<CharacterIK>();
        var locomotion = root.AddComponent<CharacterLocomotion>();
        root.AddComponent<Footsteps>().walker = locomotion;
        locomotion.radius = Radius;
        locomotion.height = Height;
        locomotion.stepHeight = StepHeight;
        root.AddComponent<CharacterInput>();
        return locomotion;
    }

    /// <summary>A camera rig following <paramref name="character"/>, wired to its input.</summary>
    public static OrbitCamera BuildCamera(CharacterLocomotion character, string name = "CharacterCamera")
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.1f;
        cam.depth = 1;
        var orbit = go.AddComponent<OrbitCamera>();
        orbit.target = character.transform;
        orbit.yaw = character.yaw;
        if (character.GetComponent<CharacterInput>() is { } input) input.orbitCamera = orbit;
        go.transform.position = character.transform.position + new Vector3(0, 2.5f, -4f);
        return orbit;
    }
}
