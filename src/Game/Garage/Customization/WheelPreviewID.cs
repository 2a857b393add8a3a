using Vexa.Engine;

namespace Vexa.Game.Garage.Customization;

/// <summary>Holds one wheel number for the preview controls.</summary>
public sealed class WheelPreviewID : Behaviour
{
    public int wheel_id;

    public void SetWheelID(int id) => wheel_id = id;

    public int GetWheelID() => wheel_id;
}
