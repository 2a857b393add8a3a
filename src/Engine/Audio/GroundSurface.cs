namespace Vexa.Engine.Audio;

/// <summary>What the ground is made of, as heard under tyres and feet.</summary>
public enum GroundSurface
{
    Asphalt = 0,
    Gravel = 1,
    Mud = 2,
    Water = 3,
}
