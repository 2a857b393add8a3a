namespace Vexa.Engine.Rendering;

/// <summary>What a camera paints behind the scene.</summary>
public enum CameraClearFlags { Skybox, SolidColor }
