using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Cars;

/// <summary>
/// A car as <see cref="CarAssembler"/> leaves it, with the pieces the features fit their parts to:
/// the garage's customization, the driving helpers, the online sync.
/// </summary>
public sealed record AssembledCar(
    GameObject Root, CarDesign Design, BodyShape Shape, Vector3 Lift, Rigidbody Rigidbody,
    GameObject Body, GameObject Windows, VehicleWheel[] Wheels, GameObject[] Stickers, GameObject[] Spoilers);
