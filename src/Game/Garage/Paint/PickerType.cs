namespace Vexa.Game.Garage.Paint;

/// <summary>What a paint picker paints on the car on display.</summary>
public enum PickerType { BodyColor = 0, WheelColor = 1, WindowsColor = 2, StickerColor = 3 }
