using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Game.Platform;

/// <summary>
/// The one place game logic touches controls and renderers: texts, fills, interactable flags, sprites,
/// colours. Fields may be unset in a scene or point at another part of the same object, so every call
/// takes the control, its object or a sibling component, and tolerates null.
/// </summary>
public static class Ui
{
    public static void SetText(object? control, string text)
    {
        if (Find<ITextHolder>(control) is { } t) t.text = text;
        else if (Find<WorldText>(control) is { } w) w.text = text;
    }

    public static string GetText(object? control) => Find<ITextHolder>(control)?.text ?? Find<WorldText>(control)?.text ?? "";

    public static void SetFill(object? image, float amount)
    {
        if (Find<Image>(image) is { } i) i.fillAmount = amount;
    }

    public static void SetInteractable(object? control, bool value)
    {
        if (Find<Selectable>(control) is { } s) s.interactable = value;
    }

    public static void SetSprite(object? image, Texture? sprite)
    {
        if (Find<Image>(image) is { } i) i.sprite = sprite;
    }

    public static void SetColor(object? renderer, string property, Color color) =>
        Find<Renderer>(renderer)?.material?.SetColor(property, color);

    public static void SetActive(GameObject? go, bool value)
    {
        if (EngineObject.IsAlive(go)) go!.SetActive(value);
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

    private static T? Find<T>(object? o) where T : class => o switch
    {
        EngineObject e when !EngineObject.IsAlive(e) => null,
        T t => t,
        GameObject go => go.GetComponent<T>(),
        Component c => c.GetComponent<T>(),
        _ => null,
    };
}
