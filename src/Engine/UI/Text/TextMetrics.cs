using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>Text sizes when no font is loaded (headless): a fixed approximation of DejaVu Sans' advances, so layouts are repeatable.</summary>
public static class TextMetrics
{
    public static Vector2 Approximate(string text, float size, bool bold)
    {
        float w = 0;
        foreach (char ch in text) w += Advance(ch) * size * (bold ? 1.08f : 1f);
        return new Vector2(w, size * 1.15f);
    }

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'ı' or 'I' or 'İ' or '.' or ',' or '\'' or '!' or ':' or ';' or '|' => 0.3f,
        'm' or 'w' or 'M' or 'W' or 'œ' or 'Œ' => 0.9f,
        >= 'A' and <= 'Z' => 0.68f,
        _ => 0.58f,
    };
}
