using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.UiKit.Keyboard;

/// <summary>Lets a pad's A on a text field open the scene's on-screen keyboard; a scene without one keeps the usual typing.</summary>
public sealed class PadKeyboard : IPadTextEntry
{
    /// <summary>Attaches it to the runtime, once.</summary>
    public static void Install(Runtime rt)
    {
        if (rt.Services.Get<IPadTextEntry>() == null) rt.Services.Add<IPadTextEntry>(new PadKeyboard());
    }

    public bool Edit(InputField field)
    {
        if (GameObject.FindObjectOfType<OnScreenKeyboard>() is not { } keyboard) return false;
        keyboard.Open(field);
        return true;
    }
}
