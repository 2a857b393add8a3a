using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.UiKit.Keyboard;

/// <summary>Gives every scene the on-screen keyboard: a pad's A on a text field opens it there.</summary>
public sealed class PadKeyboard : IPadTextEntry
{
    private OnScreenKeyboard? _keyboard;

    /// <summary>Attaches the keyboard to the runtime; it is built on the first field a pad opens.</summary>
    public static PadKeyboard Install(Runtime rt) => rt.Services.Get<PadKeyboard>() ?? Attach(rt, new PadKeyboard());

    private static PadKeyboard Attach(Runtime rt, PadKeyboard keyboard)
    {
        rt.Services.Add(keyboard);
        rt.Services.Add<IPadTextEntry>(keyboard);
        return keyboard;
    }

    /// <summary>The keyboard, built (above every screen, for every scene) on first use.</summary>
    public OnScreenKeyboard Keyboard
    {
        get
        {
            if (_keyboard != null && EngineObject.IsAlive(_keyboard)) return _keyboard;
            var canvas = Ui.Canvas("KeyboardCanvas", order: 9_000);
            EngineObject.DontDestroyOnLoad(canvas);
            return _keyboard = KeyboardScreen.Build(canvas);
        }
    }

    public bool Edit(InputField field)
    {
        Keyboard.Open(field);
        return true;
    }
}
