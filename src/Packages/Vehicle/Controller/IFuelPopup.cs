namespace Vexa.Packages.Vehicle;

/// <summary>The out-of-fuel popup as the car sees it when its tank runs dry.</summary>
public interface IFuelPopup
{
    bool openedFromPump { get; set; }
}
