using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The stored key bindings, read from the save into the input and written back after every change.</summary>
public static class ControlBindings
{
    private static InputBindings Bindings => Runtime.Current.Input.Bindings;

    /// <summary>Applies what the save holds; a damaged entry plays with its default and the stored text is left as it was.</summary>
    public static void Apply()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.KeyBindings))
        {
            Bindings.Reset();
            return;
        }
        if (!Bindings.Load(PlayerPrefs.GetString(PrefKeys.KeyBindings)))
            Debug.LogWarning("Some stored key bindings could not be used; those actions keep their default keys");
    }

    public static void Store() => PlayerPrefs.SetString(PrefKeys.KeyBindings, Bindings.Save());
}
