namespace Vexa.Engine;

/// <summary>The desktop families whose usual data folders differ.</summary>
public enum DataPlatform { Linux, Windows, MacOS }
