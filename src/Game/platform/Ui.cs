using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>
/// The one place game logic touches controls and renderers: texts, fills, interactable flags, sprites, colours.
/// Any field may be unset in a scene, so every call tolerates null.
/// </summary>
public static class Ui
{
    public static void SetText(object? control, string text)
    {
        if (Holder<ITextHolder>(control) is { } t) t.text = text;
    }

    public static string GetText(object? control) => Holder<ITextHolder>(control)?.text ?? "";

    public static void SetFill(object? image, float amount)
    {
        if (Holder<IFillImage>(image) is { } f) f.fillAmount = amount;
    }

    public static float GetFill(object? image) => Holder<IFillImage>(image)?.fillAmount ?? 0f;

    public static void SetInteractable(object? control, bool value)
    {
        if (Holder<IInteractable>(control) is { } i) i.interactable = value;
    }

    public static void SetSprite(object? renderer, object? sprite)
    {
        if (Holder<ISpriteHolder>(renderer) is { } h) h.sprite = sprite;
    }

    public static void SetColor(object? renderer, string property, Color color)
    {
        if (Holder<IMaterialColor>(renderer) is { } m) m.SetColor(property, color);
    }

    /// <summary>The first object of that name at or below <paramref name="root"/>, active or not.</summary>
    public static GameObject? FindDeep(GameObject? root, string name)
    {
        if (!EngineObject.IsAlive(root)) return null;
        if (root!.name == name) return root;
        foreach (var child in root.transform.children)
            if (FindDeep(child.gameObject, name) is { } found) return found;
        return null;
    }

    public static void SetActive(GameObject? go, bool value)
    {
        if (EngineObject.IsAlive(go)) go!.SetActive(value);
    }

    private static T? Holder<T>(object? o) where T : class => o switch
    {
        T t when o is not EngineObject || EngineObject.IsAlive((EngineObject)o) => t,
        GameObject go when EngineObject.IsAlive(go) => go.GetComponent<T>(),
        Component c when EngineObject.IsAlive(c) => c.GetComponent<T>(),
        _ => null,
    };
}
