using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>Finds the 3D object under a screen point (a ray from the live camera against colliders); the physics layer registers one as a service.</summary>
public interface IPointerPicker3D
{
    GameObject? Pick(Vector2 screenPoint);
}
