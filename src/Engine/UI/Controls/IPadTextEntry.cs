namespace Vexa.Engine.UI;

/// <summary>Types into a text field without a keyboard (an on-screen one the pad works); the game attaches it to the runtime.</summary>
public interface IPadTextEntry
{
    /// <summary>Starts editing <paramref name="field"/>; false when it cannot, and the field takes the keys as usual.</summary>
    bool Edit(InputField field);
}
